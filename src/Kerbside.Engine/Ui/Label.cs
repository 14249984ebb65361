namespace Kerbside.Engine.Ui;

/// <summary>A text in its node's rectangle. Its colour starts out as its style's.</summary>
public sealed class Label : Graphic, IMeasurable
{
    TextLayout? layout;
    TextStyle style;

    public Label(string text, TextStyle style) => (Text, this.style, Color, BlocksPointer) = (text, style, style.Color, false);

    public string Text { get; set => Retype(ref field, value); }

    public TextStyle Style
    {
        get => style;
        set
        {
            Retype(ref style, value);
            Color = value.Color;
        }
    }

    /// <summary>Off for what a player has typed, which is shown as it stands.</summary>
    public bool ReadsTags { get; set => Retype(ref field, value); } = true;

    /// <summary>The text is larger than its rectangle, even at the smallest size that its style allows.</summary>
    public bool Overflows => !Layout.Fit(Rect.Size);

    TextLayout Layout => layout ??= new(Text, style, ReadsTags);

    /// <summary>The text as it is set in the rectangle now.</summary>
    public TextLayout Typeset() => SetIn(Rect.Size);

    float IMeasurable.MeasureWidth() => SetIn(Vector2.PositiveInfinity).Size.X;

    float IMeasurable.MeasureHeight(float width) => SetIn(new(width, float.PositiveInfinity)).Size.Y;

    internal override void Draw(Painter painter, float pixelsPerUnit) =>
        Layout.Draw(painter, Node.WorldMatrix, Rect.Area, pixelsPerUnit, Color);

    TextLayout SetIn(Vector2 box)
    {
        Layout.Fit(box);
        return Layout;
    }

    void Retype<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            layout = null;
        Relayout(ref setting, value);
    }
}
