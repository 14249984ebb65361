namespace Kerbside.Engine.Ui;

/// <summary>Shows a texture as it is: a QR code, a camera's picture, a tiled pattern.</summary>
public sealed class RawImage(Texture? texture = null) : Graphic
{
    public Texture? Texture { get; set; } = texture;

    /// <summary>The part of the texture that is shown.</summary>
    public Rect Uv { get; set; } = new(0, 0, 1, 1);

    internal override bool ShowsAnything => Texture != null;

    internal override void Draw(Painter painter, float pixelsPerUnit)
    {
        if (Texture != null)
            painter.Quad(Texture, Node.WorldMatrix, Rect.Area, Uv, Color);
    }
}
