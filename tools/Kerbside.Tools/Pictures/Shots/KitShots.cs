/*
 * Builds four sheets of sample controls, lists, a reward and icons, and photographs each in a rig
 * of its own. The sheet methods only return a tree of nodes; Shoot loads the texts, spawns the
 * tree over a plain green scene and takes the picture. Factories hand back the live parts through
 * out parameters, so a sheet is composed first and its values are filled in afterwards.
 */
namespace Kerbside.Tools.Pictures.Shots;

/// <summary>Every piece of the UI kit, put together as a window would.</summary>
static class KitShots
{
    // The samples' keys are their own texts.
    static readonly string[] Samples =
    [
        "Settings", "Sound", "Music", "Hints", "Play", "Restart", "Delete", "Locked", "Garage", "Cars", "Parts", "Boosters", "New",
        "Name your level", "Well done!", "Collect", Story,
    ];

    /// <summary>
    /// Being its own key, this sentence must reach Kit.Text exactly as it stands in Samples, hence
    /// the shared constant.
    /// </summary>
    const string Story = "Every car is parked and not a bumper was bent. Take your reward and roll on to the next street!";

    [Shots("Kit")]
    static void Sheets(Studio studio)
    {
        Shoot(studio, "Controls", Controls);
        Shoot(studio, "Lists", Lists);
        Shoot(studio, "Reward", Reward);
        Shoot(studio, "Icons", Icons);
    }

    /// <summary>
    /// Makes a string table in which each sample is both key and English text, as in "Play" to
    /// "Play". The samples are pasted into the JSON unescaped, so they must hold no quotes or
    /// backslashes. The sheet arrives as a function because it may be built only after Init has
    /// read that table.
    /// </summary>
    static void Shoot(Studio studio, string name, Func<Node> build)
    {
        var entries = string.Join(',', Samples.Select(text => $$"""{"key": "{{text}}", "en": "{{text}}"}"""));
        using var rig = new Rig(new() { Texts = { ["strings"] = $$"""{"languages": ["en"], "strings": [{{entries}}]}""" } });
        Localizing.Init();
        Kit.Canvas("Sheet", 0, Node.Of("Scene").With(Image.Solid(Color.Hex(0x8fd16a))), build()).Spawn();
        rig.Run(0.5f);
        studio.Shoot(name);
    }

    static Node Controls()
    {
        var panel = Kit.Panel(
                Setting("sound", "Sound", Kit.Switch("On", out var on)),
                Setting("music", "Music", Kit.Switch("Off", out _)),
                Setting("help", "Hints", Kit.TickBox("Hints", out var hints)),
                Kit.Row(Kit.Icon("mute"), Kit.Slider("Volume", out var volume), Kit.Icon("sound")),
                Kit.TextField("Empty", out _, "Name your level"),
                Kit.TextField("Filled", out var field),
                Kit.Row(Kit.Button("Delete", "Delete", Tone.Red, "trash"), Kit.Button("Restart", "Restart", icon: "restart")),
                Kit.Row(Kit.Button("Locked", "Locked", Tone.Green).As(out var locked), Kit.Button("Play", "Play", Tone.Green)))
            .Titled(Kit.Ribbon("Settings")).Holding(Kit.CloseButton());

        // States are set at once and without events, so the picture shows no half-moved switch and
        // no handler runs. Music keeps the state its factory gives it.
        on.SetState(true, immediate: true, withEvent: false);
        (hints.IsOn, volume.Value, field.Text, locked.Get<UIButton>().active) = (true, 0.6f, "Rush hour at the pier", false);
        // Focus comes after the text is set, so the filled field is seen while being edited.
        field.Focus();
        return Node.Of("Window", Kit.Backdrop(), panel);

        // One settings line: the flexible heading takes the spare width and pushes the control to
        // the far end.
        static Node Setting(string icon, string key, Node control) =>
            Kit.Well(Kit.Icon(icon), Kit.Text(key, Styles.Heading.Left).Flexible(), control).Padded(36, 12);
    }

    static Node Lists()
    {
        // Eight offers in three columns make rows of three, three and two. The selection frame
        // goes on the second child, car_part.
        var offers = Kit.Grid(3, 248, 348, [.. new[] { "car", "car_part", "fuel", "booster", "gift", "key", "gem", "coin" }.Select(Offer)]);
        offers.Children[1].Holding(Kit.Selection());
        var panel = Kit.Panel(
                Kit.Tabs(out _, "Cars", "Parts", "Boosters"),
                Kit.ScrollView(out _, offers.Padded(0, 12)).Tall(840),
                Kit.Row(Kit.Icon("star"), Kit.ProgressBar(out var bar), Kit.ProgressRing(out var ring, 96, Tone.Amber)))
            .Titled(Kit.Ribbon("Garage", Tone.Green)).Holding(Kit.CloseButton());
        var top = Kit.Row(
            Kit.Chip("coin", out var coins, buyMore: () => Log.Info("To the shop")),
            Kit.Chip("gem", out var gems),
            Kit.Spacer(),
            Kit.IconButton("Pause", "pause"));
        var bottom = Kit.Row(
            Kit.IconButton("Home", "home"),
            Kit.IconButton("Shop", "shop", Tone.Amber).Wearing(Kit.Badge(out var count)),
            Kit.RoundButton("Undo", "undo"),
            Kit.RoundButton("Play", "play", Tone.Green),
            Kit.IconButton("Levels", "levels").Wearing(Kit.Badge("New", Tone.Green)));

        (coins.Text, gems.Text, count.Text, bar.FillAmount, ring.FillAmount) = ("12 480", "35", "3", 0.65f, 0.7f);
        // The two bars are pinned to the screen's edges, so they take no part in the panel's
        // layout.
        return Node.Of("Screen", panel, top.Padded(36, 0).Tall(192).Pinned(Anchor.Top), bottom.Spaced(48).Tall(216).Pinned(Anchor.Bottom));

        // Prices grow by 25 with the index, from 25 for the first card to 200 for the eighth,
        // giving both two and three digits.
        static Node Offer(string icon, int index)
        {
            var card = Kit.Card(Kit.Icon(icon, 156), Kit.PriceButton("Buy", "coin", out var price).Sized(216, Kit.Target));
            price.Text = $"{(index + 1) * 25}";
            return card;
        }
    }

    /// <summary>
    /// Texts passed as keys, such as Story and Collect, must be listed in Samples; the amount is
    /// not a key and goes through Label instead.
    /// </summary>
    static Node Reward() => Node.Of("Window", Kit.Backdrop(), Kit.Panel(
            Node.Of("Prize", Kit.Rays(560), Kit.Icon("trophy", 288)).Tall(336),
            Kit.Row(Kit.Icon("star", 144), Kit.Icon("star", 192), Kit.Icon("star_empty", 144)),
            Kit.Text(Story),
            Kit.Divider(),
            Kit.Row(Kit.Icon("coin", 132), Kit.Label("+250", Styles.Hero)),
            Kit.Row(Kit.IconButton("Video", "video"), Kit.Button("Collect", "Collect", Tone.Green)))
        .Titled(Kit.Ribbon("Well done!", Tone.Amber)));

    /// <summary>
    /// Collects the SVG icons of both folders from the resources, so a new one appears without a
    /// change here. They are named by full path, unlike the short names used on the other sheets.
    /// </summary>
    static Node Icons()
    {
        var icons = Resources.List(".svg").Where(path => path.StartsWith("Icons/") || path.StartsWith("Windows/Icons/"));
        return Kit.Panel(Kit.Grid(7, 116, 116, icons.Select(path => Kit.Icon(path, 116)))).Wide(1044).Padded(30, 60);
    }
}
