using Raylib_cs;

namespace Kerbside.Desktop.Rendering;

/// <summary>A texture on the graphics card. That of a render texture comes with a framebuffer to draw into.</summary>
sealed unsafe class GpuTexture : GpuObject
{
    const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    int version = -1;

    /// <summary>A render texture is drawn some times as wide and high as it is shown, which smooths its edges.</summary>
    public GpuTexture(Texture texture, int oversampling = 2)
    {
        var scale = texture is RenderTexture ? oversampling : 1;
        var (width, height) = (texture.Width * scale, texture.Height * scale);
        Size = new(width, height);
        Id = Rlgl.LoadTexture(null, width, height, Format, 1);

        var wrap = texture.Repeats ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        var filter = texture.IsSmooth ? Rlgl.TEXTURE_FILTER_LINEAR : Rlgl.TEXTURE_FILTER_NEAREST;
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_WRAP_T, wrap);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MAG_FILTER, filter);
        Rlgl.TextureParameters(Id, Rlgl.TEXTURE_MIN_FILTER, texture.HasMipmaps ? Rlgl.TEXTURE_FILTER_LINEAR_MIP_NEAREST : filter);

        if (texture is not RenderTexture)
            return;

        Framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(width, height, true);
        Rlgl.FramebufferAttach(Framebuffer, Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(Framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        Rlgl.EnableFramebuffer(Framebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    public Vector2 Size { get; }
    public uint Id { get; }
    public uint Framebuffer { get; }

    /// <summary>Sends the rows that have changed.</summary>
    public void CatchUp(Texture texture)
    {
        if (version == texture.Version)
            return;

        var (top, bottom) = version < 0 ? (0, texture.Height) : texture.RowsChangedSince(version);
        version = texture.Version;
        fixed (Color32* rows = texture.Pixels[(top * texture.Width)..])
            Rlgl.UpdateTexture(Id, 0, top, texture.Width, bottom - top, Format, rows);

        var levels = 0;
        if (texture.HasMipmaps)
            Rlgl.GenTextureMipmaps(Id, texture.Width, texture.Height, Format, &levels);
    }

    public override void Dispose()
    {
        if (Framebuffer != 0)
            Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Id);
    }
}
