namespace Kerbside.Engine.Ui;

/// <summary>Something that is drawn in its node's rectangle: in front of its parent and of its earlier siblings.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether its rectangle stops the pointer, however transparent it is. Images do; texts do not.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether it puts anything on the screen at all, at its colour.</summary>
    internal virtual bool ShowsAnything => true;

    /// <summary>Draws it where one of its node's units covers that many pixels.</summary>
    internal abstract void Draw(Painter painter, float pixelsPerUnit);
}
