namespace Kerbside.Templates.Ui;

// Every button carries a UIButton, and its name is the one that a test clicks it by.
public static partial class Kit
{
    const float ButtonHeight = 144;

    // The face of a button ends above its lip.
    static readonly Insets ButtonFace = new(Gap, 6, Gap, 20);

    /// <summary>A button with a caption, and perhaps an icon before it.</summary>
    public static Node Button(string name, string key, Tone? tone = null, string? icon = null)
    {
        var caption = Text(key, Styles.Bold.On(tone ?? Tone.Blue));
        return Button(name, tone ?? Tone.Blue, icon == null ? [caption] : [Icon(icon, 80), caption]);
    }

    /// <summary>A button with a row of anything on its face.</summary>
    public static Node Button(string name, Tone tone, params IEnumerable<Node> items) =>
        Glossy(name, tone, "button", Row(items).Spaced(Gap / 2).Inset(ButtonFace)).Sized(384, ButtonHeight);

    /// <summary>A square button. Its icon grows with it.</summary>
    public static Node IconButton(string name, string icon, Tone? tone = null) =>
        Glossy(name, tone ?? Tone.Blue, "button", OnFace(icon, 0.66f)).Sized(ButtonHeight);

    public static Node RoundButton(string name, string icon, Tone? tone = null) =>
        Glossy(name, tone ?? Tone.Blue, "disc", OnFace(icon, 0.58f)).Sized(ButtonHeight);

    /// <summary>A button that shows what something costs, in "coin" or "gem".</summary>
    public static Node PriceButton(string name, string currency, out Label price, Tone? tone = null) =>
        Button(name, tone ?? Tone.Green, Icon(currency, 72), Label(out price, Styles.Bold.On(tone ?? Tone.Green) with { Size = 50 }));

    /// <summary>Goes to the top right corner of the panel that holds it.</summary>
    public static Node CloseButton(string name = "Close") =>
        RoundButton(name, "close", Tone.Red).Sized(Target).CenteredOn(Anchor.TopRight, -Gap, -Gap).Floating();

    /// <summary>Makes a button of anything, such as a card: it swells under the pointer, squashes and clicks.</summary>
    public static Node Pressable(string name, params IEnumerable<Node> looks)
    {
        var swelling = Node.Of("Hover", Node.Of("Content", looks).Grouped(out var content));
        return Node.Of(name, swelling).With(new Image()).With(new Button(), out var trigger)
            .With(new UIButton { content = content, eventTrigger = trigger }, new Feedback(trigger, swelling));
    }

    /// <summary>Binds the click of a button or a backdrop.</summary>
    public static Node OnClick(this Node button, Action action)
    {
        if (button.Find<UIButton>() is { } animated)
            animated.OnClick += action;
        else
            button.Get<Control>().OnClick += action;
        return button;
    }

    /// <summary>
    /// Makes a button of a row just as wide as its face needs, as a plate hugs its price: an amount that the settings make larger
    /// widens the button rather than being cut short. The height stays as it was given, and ornaments keep their places.
    /// </summary>
    public static Node HuggingItsFace(this Node button)
    {
        var content = button.Get<UIButton>().content.Node;
        var face = content.Children.Single(child => child.Name == "Face");
        foreach (var holder in (Node[])[button, content.Parent!, content])
            holder.With(new RowLayout { HugsWidth = true });
        face.With(new RowLayout { HugsWidth = true, Padding = ButtonFace });
        face.Children.Single().Hugging(height: false);
        return button;
    }

    /// <summary>
    /// Puts something that pulses or wobbles on the button's face, so that the button itself stands still where the pointer
    /// finds it: a press reaches only what the screen shows at rest.
    /// </summary>
    public static Node Moving<T>(this Node button, T mover, out T added) where T : Component
    {
        button.FindNode("Face")!.With(mover, out added);
        return button;
    }

    /// <summary>Puts a badge or a price on a button, so that it moves with the button's face.</summary>
    public static Node Wearing(this Node button, Node ornament)
    {
        button.Get<UIButton>().content.Node.Holding(ornament);
        return button;
    }

    static Node Glossy(string name, Tone tone, string piece, Node onFace)
    {
        var node = Pressable(name, Node.Of("Face", onFace).With(Decoration(tone.Paint(piece)), out var face));
        var button = node.Get<UIButton>();
        var captions = onFace.FindAllInChildren<Label>(includeInactive: true).ConvertAll(label => (label, label.Style));
        button.OnActiveChange += () =>
        {
            face.Sprite = (button.active ? tone : Tone.Grey).Paint(piece);

            // An inactive button is half transparent, and only plain ink still reads on that.
            foreach (var (label, style) in captions)
                label.Style = button.active ? style : style with { Color = Palette.Ink, Outline = 0, Drop = 0 };
        };
        return node;
    }

    static Node OnFace(string icon, float share)
    {
        var node = Icon(icon).Inset(0);
        var middle = new Vector2(0.5f, 0.54f);
        (node.Rect.AnchorMin, node.Rect.AnchorMax) = (middle - new Vector2(share / 2), middle + new Vector2(share / 2));
        return node;
    }
}
