namespace Kerbside.Engine.Drawing;

/// <summary>A text in the scene, such as the number on a pad. Its size is the height of a letter's box in the node's units.</summary>
public sealed class WorldText(string text, float size) : FlatRenderer
{
    // The text is set at this size and scaled down, so that it is shaped like any other.
    const float SetSize = 64;

    TextLayout? layout;

    public string Text
    {
        get;
        set => (field, layout) = (value, value == field ? layout : null);
    } = text;

    /// <summary>The thickness of a dark outline, as a share of the size.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Hex(0x3b3355);

    protected override Vector2 Extent => Layout.Size * (size / SetSize);

    TextLayout Layout => layout ??= new(Text, new(Typeface.Black, SetSize) { Outline = Outline, OutlineColor = OutlineColor });

    protected override void Draw(Painter painter, in Matrix4x4 placement)
    {
        const float FewestPixels = 16, MostPixels = 128;

        var camera = painter.Camera;
        var viewHeight = camera.ViewSizeAt(Math.Max(camera.Near, camera.WorldToViewport(Node.Position).Z)).Y;
        var pixels = size * placement.Y.Length() * camera.PixelSize.Y / viewHeight;
        var density = Math.Clamp(pixels, FewestPixels, MostPixels) / SetSize;
        Layout.Draw(painter, Matrix4x4.CreateScale(size / SetSize) * placement, default, density, Color, Material);
    }
}
