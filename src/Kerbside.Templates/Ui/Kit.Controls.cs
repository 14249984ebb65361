namespace Kerbside.Templates.Ui;

// The controls that hold a value.
public static partial class Kit
{
    const float KnobSize = 108;

    // Multiplies the cream knob into the grey of what is inactive.
    static readonly Color UnlitKnob = Color.Hex(0xc9c6d4);

    public static Node Switch(string name, out UICheckbox checkbox)
    {
        var shadow = Rounded(Palette.Ink.WithAlpha(0.18f), KnobSize).Sized(KnobSize + 8);
        var knob = Knob();
        var node = Node.Of(name,
                Node.Of("Off").Inset(0, 12, 0, 12).With(Decoration(Tone.Grey.Paint("groove"))),
                Node.Of("On").Inset(0, 12, 0, 12).With(Decoration(Tone.Green.Paint("groove")), out var lit),
                shadow,
                knob)
            .Sized(2 * UICheckbox.Travel + KnobSize, Target)
            .With(new UICheckbox { back = shadow, slider = knob }, out checkbox)
            .With(new Button(checkbox.SwitchState), out var trigger);
        checkbox.SetState(false, immediate: true, withEvent: false);
        return node.With(new Image(), new Feedback(trigger, knob), new Follower(Light));

        void Light() => lit.Alpha = Maths.InverseLerp(-UICheckbox.Travel, UICheckbox.Travel, knob.LocalPosition.X);
    }

    /// <summary>A box to tick.</summary>
    public static Node TickBox(string name, out Toggle toggle)
    {
        var tick = Icon("tick", 104).CenteredOn(Anchor.Center, 6, 6);
        var box = Node.Of("Box", tick).Sized(96).With(Decoration(Piece("field")));
        return Node.Of(name, box).Sized(Target).With(new Toggle { Mark = tick }, out toggle).With(new Image(), new Feedback(toggle, box));
    }

    /// <summary>
    /// As wide as the room that it is given. Given the switch of the channel that it sets, it greys, track and knob, as that
    /// switch goes off, and lights up again as it comes on; it still slides while grey.
    /// </summary>
    public static Node Slider(string name, out UISlider slider, UICheckbox? channel = null)
    {
        var grey = Node.Of("Unlit").Inset(0).With(Decoration(Tone.Grey.Paint("bar")), out var greyBar);
        var fill = Node.Of("Fill", grey).With(Decoration(Tone.Green.Paint("bar"))).Inset(-KnobSize / 2 + 12, 0, 0, 0);
        var swelling = Node.Of("Hover", Knob().As(out var knob));
        var handle = Node.Of("Handle", swelling).Sized(KnobSize);
        var knobPaint = knob.Get<Image>();
        slider = new UISlider { Handle = handle, Fill = fill, handleButton = knob };
        return Node.Of(name,
                Node.Of("Groove").Inset(6, 30, 6, 30).With(Decoration(Piece("trough"))),
                Node.Of("Track", fill, handle).Inset(KnobSize / 2, 36, KnobSize / 2, 36))
            .Tall(Target)
            .With(slider)
            .With(new Image(), new Feedback(slider, swelling), new Follower(Shade));

        // In step with the switch's knob, which slides over at once as the window opens and in a moment after a click.
        void Shade()
        {
            var lit = channel == null ? 1 : Maths.InverseLerp(-UICheckbox.Travel, UICheckbox.Travel, channel.slider.LocalPosition.X);
            greyBar.Alpha = 1 - lit;
            knobPaint.Color = Color.Lerp(UnlitKnob, Color.White, lit);
        }
    }

    /// <summary>A row of tabs with the first one chosen. Each is named by its key.</summary>
    public static Node Tabs(out TabBar bar, params string[] keys)
    {
        bar = new();
        List<Node> tabs = [];
        foreach (var key in keys)
        {
            var resting = Text(key, Styles.Heading with { Size = 44, Color = Palette.SoftInk }).Inset(new Insets(Gap, 0));
            var chosen = Node.Of("Chosen", Text(key, Styles.Bold.On(Tone.Blue) with { Size = 46 }).Inset(ButtonFace))
                .With(Decoration(Tone.Blue.Paint("button")));
            var tab = Pressable(key, resting, chosen);
            tab.Get<UIButton>().downScale = new(1.03f, 0.94f, 1);
            tabs.Add(tab.OnClick(bar.Add(resting, chosen)));
        }
        return Well(tabs).Named("Tabs").Tall(ButtonHeight).Padded(12).Spaced(6).With(bar);
    }

    public static Node TextField(string name, out TextField field, string? hintKey = null)
    {
        var style = Styles.Body.Left with { Wraps = false, MinSize = null };
        var caret = Rounded(Tone.Blue.Face).Named("Caret").Sized(5, 60).Pinned(Anchor.Left);
        var selection = Rounded(Tone.Blue.Face.WithAlpha(0.3f), 6).Sized(0, 64).Pinned(Anchor.Left);
        var hint = hintKey == null ? null : Text(hintKey, Styles.Note.Left with { Size = style.Size });
        var window = Node.Of("Window", Label(out var label, style).Holding(selection, caret)).Inset(36, 6, 36, 6).With(new Mask());
        hint?.SetParent(window);

        var typed = field = new() { Label = label, Caret = caret, Selection = selection, Placeholder = hint };
        var ring = Decoration(Piece("focus"));
        return Node.Of(name, Node.Of("Focus").With(ring), window).Tall(Target)
            .With(new Image(Piece("field")), typed, new Follower(() => ring.Alpha = typed.IsFocused ? 1 : typed.IsHovered ? 0.4f : 0));
    }

    /// <summary>A window onto a column or a grid that is taller than it. It takes the height that is left unless given one.</summary>
    public static Node ScrollView(out ScrollView view, Node content)
    {
        var scroll = view = new() { Content = content.Tall(0).Pinned(Anchor.Top).Hugging(width: false), Vertical = true };
        var thumb = Rounded(Palette.SoftInk.WithAlpha(0.45f)).Named("Thumb").Wide(12).Pinned(Anchor.Right, x: Gap);
        return Scrolling(scroll).Holding(thumb).With(new Follower(() => PlaceThumb(thumb, scroll)));
    }

    /// <summary>A window onto a row that is wider than it.</summary>
    public static Node SideScrollView(out ScrollView view, Node content) =>
        Scrolling(view = new() { Content = content.Wide(0).Pinned(Anchor.Left).Hugging(height: false), Horizontal = true });

    // The mask stands off from the two sides that nothing scrolls past, so that shadows and badges are not cut there.
    static Node Scrolling(ScrollView view)
    {
        var margin = view.Vertical ? new Insets(Gap, 0) : new Insets(0, Gap);
        var mask = Node.Of("Mask", Node.Of("View", view.Content).Inset(margin)).Inset(margin * -1).With(new Mask());
        return Node.Of("Scroll", mask).With(new Image(), view);
    }

    static void PlaceThumb(Node thumb, ScrollView view)
    {
        var shown = view.Rect.Height / view.Content.Rect.Height;
        thumb.SetActive(shown < 1);
        if (!thumb.IsActiveSelf)
            return;

        shown = Math.Max(shown, 0.1f);
        var bottom = Maths.Lerp(0, 1 - shown, view.VerticalPosition);
        (thumb.Rect.AnchorMin, thumb.Rect.AnchorMax) = (new(1, bottom), new(1, bottom + shown));
    }

    static Node Knob() => Node.Of("Knob").Sized(KnobSize).With(Decoration(Piece("knob")));
}
