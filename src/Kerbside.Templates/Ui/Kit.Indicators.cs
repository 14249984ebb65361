namespace Kerbside.Templates.Ui;

// What shows a count or a share.
public static partial class Kit
{
    /// <summary>A count on the top right corner of its parent, as wide as its digits.</summary>
    public static Node Badge(out Label count, Tone? tone = null) => Badge(Label(out count, Styles.Caption.On(tone ?? Tone.Red)), tone);

    /// <summary>A word on the top right corner of its parent, such as "New".</summary>
    public static Node Badge(string key, Tone? tone = null) => Badge(Text(key, Styles.Caption.On(tone ?? Tone.Red)), tone);

    /// <summary>As wide as the room that it is given. The share is the fill's <see cref="Image.FillAmount"/>.</summary>
    public static Node ProgressBar(out Image fill, Tone? tone = null) =>
        Node.Of("Progress", Node.Of("Fill").Inset(6).With(Decoration((tone ?? Tone.Green).Paint("bar")), out fill))
            .Tall(60).With(Decoration(Piece("trough")));

    /// <summary>A ring that fills clockwise, for a timer or a gauge.</summary>
    public static Node ProgressRing(out Image fill, float size = Target, Tone? tone = null)
    {
        fill = Decoration(Piece("ring"), (tone ?? Tone.Green).Face);
        fill.FillMode = FillMode.Clockwise;
        return Node.Of("Progress", Node.Of("Fill").With(fill)).Sized(size).With(Decoration(Piece("ring"), Palette.Ink.WithAlpha(0.3f)));
    }

    /// <summary>A wheel that turns while something is waited for: on real time, since the game is often paused by then.</summary>
    public static Node Spinner(float size)
    {
        var wheel = Icon("Windows/wheel", size);
        var spin = Animator.Playing(Clip.Loop(1.6f).Roll(wheel, (0, 0), (1.6f, -360)));
        spin.Unscaled = true;
        return wheel.With(spin);
    }

    /// <summary>A balance with its icon, for the top of the screen. With <paramref name="buyMore"/> it is a button with a plus.</summary>
    public static Node Chip(string icon, out Label amount, Action? buyMore = null)
    {
        List<Node> looks =
        [
            Plate().Inset(36, 18, buyMore == null ? 0 : 36, 18),
            Icon(icon, 112).Pinned(Anchor.Left),
            Label(out amount, Styles.Bold with { Size = 48 }).Inset(118, 18, buyMore == null ? 30 : 100, 18),
        ];
        if (buyMore == null)
            return Node.Of("Chip", looks).Sized(288, Target);

        looks.Add(Node.Of("Plus", OnFace("plus", 0.6f)).Sized(88).Pinned(Anchor.Right).With(Decoration(Tone.Green.Paint("disc"))));
        return Pressable("Chip", looks).Sized(372, Target).OnClick(buyMore);
    }

    static Node Badge(Node text, Tone? tone) => Row(text).Named("Badge").With(Decoration((tone ?? Tone.Red).Paint("badge")))
        .Sized(0, 64).Hugging(height: false).Padded(new Insets(22, 0, 22, 4)).CenteredOn(Anchor.TopRight, -12, -12).Floating();
}
