namespace Kerbside.Templates.Hud;

/// <summary>The two looks of the fuel gauge, and the stars that leave it when the level is won.</summary>
public static class FuelGauges
{
    const float StarSize = 72;

    /// <summary>The can and the count, then the scale. It fills its parent.</summary>
    public static Node Bar(out FuelLineIndicator gauge)
    {
        var (green, red) = (Fill(Tone.Green.Paint("bar")), Fill(Tone.Red.Paint("bar")));
        var needle = Node.Of("Needle").Sized(22, 76).With(Picture("needle"));
        var scale = Node.Of("Scale", Node.Of("Green").With(green), Node.Of("Red").With(red), needle,
            StarOn(new(0, -34), out var pivot1, out var star1), StarOn(new(0, -34), out var pivot2, out var star2));
        var root = Node.Of("FuelGauge",
            Kit.Plate().Inset(36, 6, 0, 18),
            Kit.Icon("fuel", 120).Pinned(Anchor.Left, y: 6),
            Kit.Label(out var count, Styles.Bold).Named("Fuel").Sized(108, 84).Pinned(Anchor.Left, 108, 6),
            Node.Of("Trough", scale.Inset(6)).Inset(240, 26, 36, 50).With(new Image("Kit/trough") { BlocksPointer = false }));
        return root.With(gauge = new()
        {
            fill = scale.Rect,
            arrow = needle,
            greenFill = green,
            redFill = red,
            star1Pivot = pivot1,
            star2Pivot = pivot2,
            star1 = star1,
            star2 = star2,
            countLabel = count,
        });
    }

    /// <summary>A round gauge that can take the bar's place.</summary>
    public static Node Dial(out FuelIndicator gauge)
    {
        // A radial fill starts at twelve o'clock, so the arc is drawn on the left of its sprite and turned to the top.
        var (green, red) = (Arc(Tone.Green), Arc(Tone.Red));
        var arcs = Node.Of("Arcs", Node.Of("Track").With(Arc(Tone.Grey)), Node.Of("Green").With(green), Node.Of("Red").With(red))
            .Turned(roll: -90);
        var needle = Node.Of("Arrow", Node.Of("Needle").Sized(22, 110).Pinned(Anchor.Top, y: -56).With(Picture("needle")));
        var root = Node.Of("FuelGauge",
            Kit.Rounded(Palette.Dusk, 216).Inset(-12),
            arcs,
            needle,
            StarOn(new(0, 216), out var pivot1, out var star1),
            StarOn(new(0, 216), out var pivot2, out var star2),
            Kit.Row(Kit.Icon("fuel"), Kit.Label(out var count, Styles.Title)).Sized(264, 108).CenteredOn(Anchor.Center, y: -36));
        return root.Sized(408).With(gauge = new()
        {
            arrow = needle,
            greenFill = green,
            redFill = red,
            star1Pivot = pivot1,
            star2Pivot = pivot2,
            star1 = star1,
            star2 = star2,
            countLabel = count,
        });

        static Image Arc(Tone tone) =>
            new("Level/Hud/dial_arc") { Color = tone.Face, FillMode = FillMode.Clockwise, BlocksPointer = false };
    }

    /// <summary>A layer that covers the screen.</summary>
    public static Node FlyingStars(FuelGauge gauge, out FuelStarsAnimation animation)
    {
        Node[] targets = [Target(168), Target(-168)];
        Node[] stars = [Flying(out var stroke1), Flying(out var stroke2)];
        animation = new()
        {
            indicatorStars = [gauge.star1, gauge.star2],
            indicatorStarPivots = [gauge.star1.Node, gauge.star2.Node],
            starTargets = targets,
            flyingStars = stars,
            flyingStrokeStars = [stroke1, stroke2],
        };
        return Node.Of("FlyingStars", [.. targets, .. stars]).With(animation);

        static Node Target(float x) => Node.Of("StarTarget").Sized(0).CenteredOn(Anchor.Center, x, 480);

        static Node Flying(out CanvasGroup stroke) => Node.Of("FlyingStar",
                Node.Of("Stroke").Inset(-54).With(Picture("star_glow")).Grouped(out stroke), Kit.Icon("star").Inset(0))
            .Sized(StarSize / FuelStarsAnimation.StartScale);
    }

    /// <summary>A star that stands off from the pivot which the gauge moves or turns.</summary>
    static Node StarOn(Vector2 offset, out Node pivot, out CanvasGroup star) => pivot = Node.Of("StarPivot",
        Kit.Icon("star", StarSize).Named("Star").CenteredOn(Anchor.Center, offset.X, offset.Y).Grouped(out star)).Sized(0);

    static Image Fill(Sprite sprite) => new(sprite) { BlocksPointer = false };

    static Image Picture(string name) => new($"Level/Hud/{name}") { BlocksPointer = false };
}
