/*
 * Builds a rewarded card, an interstitial card and a bottom banner, each run by a HouseCard or a
 * HouseVideo that receives the picture and labels to fill. The two cards share Card for their
 * panel and Covering for the dark backdrop, rays and close button. Card in turn takes its animated
 * scene from Street. The banner is laid out on its own and has no close button.
 */
namespace Kerbside.Templates.Adverts;

/// <summary>The three shapes that a house advert comes in. Each is a canvas of its own.</summary>
static class HouseCardTemplates
{
    // The banner lies over the windows; the cards lie over the fade too, behind which an interstitial begins.
    const int BannerOrder = 900;
    const int CardOrder = 2000;

    [Template("Adverts/Rewarded")]
    static Node Video()
    {
        var countdown = Kit.Row(
            Kit.ProgressRing(out var ring, tone: Tone.Amber).Holding(Kit.Label(out var secondsLeft, Styles.Heading)),
            Kit.Text("HouseCard_KeepWatching", Styles.Heading with { Size = 44, Color = Palette.SoftInk, Wraps = false }));
        // Starts inactive and shares the Foot node with the countdown, whose fixed height of 144
        // keeps the panel from changing size when one takes the other's place.
        var collect = Kit.Button("Collect", "HouseCard_Collect", Tone.Amber, "gift").Wide(504).Inactive();
        var panel = Card(out var picture, out var title, out var text, Node.Of("Foot", countdown, collect).Tall(144));
        var video = new HouseVideo
        {
            picture = picture,
            title = title,
            text = text,
            countdown = countdown,
            ring = ring,
            secondsLeft = secondsLeft,
            collectButton = collect,
        };
        collect.OnClick(video.Close);
        return Covering(panel, video);
    }

    [Template("Adverts/Interstitial")]
    static Node Interstitial()
    {
        var panel = Card(out var picture, out var title, out var text, Kit.Button("Continue", "HouseCard_Continue", Tone.Green).Wide(504));
        var card = new HouseCard { picture = picture, title = title, text = text };
        return Covering(panel, card).OnClick("Continue", card.Close);
    }

    [Template("Adverts/Banner")]
    static Node Banner()
    {
        // The lines take 46 + 88 = 134, and the strip's padding adds 6 above and below, so
        // HouseCard.BannerHeight must be at least 146 to hold them.
        var words = Kit.Column(
            Kit.Label(out var title, Styles.Heading.Left with { Size = 40 }).Tall(46),
            Kit.Label(out var text, Styles.Note.Left with { Size = Styles.SmallestSize }).Tall(88));
        var strip = Kit.Row(Kit.Icon(out var picture, 112), words.Spaced(0).Flexible()).Named("Strip").Padded(Kit.Gap, 6)
            .With(Image.Solid(Palette.Cream)).Tall(HouseCard.BannerHeight).Pinned(Anchor.Bottom)
            .Holding(Node.Of("Edge").With(Image.Solid(Palette.Sand)).Tall(6).Pinned(Anchor.Top).Floating());
        // A banner lies beside normal play, so the back key is left to whatever else is open.
        return Kit.Canvas("HouseBanner", BannerOrder, strip)
            .With(new HouseCard { picture = picture, title = title, text = text, closesOnBackKey = false });
    }

    static Node Card(out Image picture, out Label title, out Label text, Node foot) =>
        Kit.Panel(Street(out picture), Kit.Label(out title, Styles.Heading with { Size = 60 }), Kit.Label(out text), foot)
            .Titled(Kit.Ribbon("HouseCard_Title", Tone.Amber));

    /// <summary>
    /// Children are drawn in the order given: the backdrop hides the screen, the rays lie on it and
    /// the panel comes on top.
    /// </summary>
    static Node Covering(Node panel, HouseCard card)
    {
        var backdrop = Node.Of("Backdrop").With(Image.Solid(Palette.Ink));
        var rays = Kit.Rays(2400);
        rays.Get<Image>().Alpha = 0.25f;
        return Kit.Canvas("HouseCard", CardOrder, backdrop, rays, panel.Holding(Kit.CloseButton().OnClick(card.Close))).With(card);
    }

    /// <summary>The tip's picture floats in the sky over a street, down which a car drives.</summary>
    static Node Street(out Image picture)
    {
        const float Width = 792, Lap = 4;

        var subject = Kit.Icon(out picture, 264).CenteredOn(Anchor.Center, y: 84);
        var car = Kit.Icon("car", 168);
        // The mask cuts the car off at both ends of the street, which hides its jump from the
        // right end back to the left.
        var traffic = Node.Of("Traffic", car).Inset(6, 0, 6, 0).With(new Mask());
        var glow = Kit.Rays(420).CenteredOn(Anchor.Center, y: 84);
        return Node.Of("Street", glow, subject, traffic).Sized(Width, 600).With(new Image("Adverts/street"), new Follower(Move));

        void Move()
        {
            var time = Time.RealNow;
            subject.LocalRotation = Rotations.Euler(0, 0, 6 * Maths.Sin(150 * time));
            // The fraction of a lap runs from 0 to 1 in 4 seconds. With a car 168 wide the path is
            // 792 + 168 = 960 long, so x goes from -480 to 480 and the car is wholly outside at
            // both ends. At 5 seconds the fraction is 0.25 and x is -240. The sine adds a bounce
            // of 3 units.
            car.Rect.AnchoredPosition = new((time / Lap % 1 - 0.5f) * (Width + car.Rect.Width), -188 + 3 * Maths.Sin(900 * time));
        }
    }
}
