using BlendMode = Raylib_cs.BlendMode;
using Rlgl = Raylib_cs.Rlgl;

namespace Kerbside.Desktop.Rendering;

/// <summary>What drawing a frame took.</summary>
public readonly record struct FrameCost(int Triangles, int DrawCalls);

/// <summary>Draws the world with OpenGL. It needs an open window.</summary>
public sealed class FrameRenderer : IDisposable
{
    static readonly Color NoCamera = Color.Hex(0x3b3355);

    readonly DrawList list = new();
    readonly GpuStore store = new();
    readonly GpuMesh quads = new();
    readonly GpuMesh wholeView = new(Shapes.Quad(2, 2));
    GpuTexture? enlargement;
    Rect window;
    Rect area;
    Matrix4x4 viewProjection;
    bool hasDepth;

    public FrameCost Cost { get; private set; }

    /// <summary>How many meshes, textures and shaders it has on the graphics card.</summary>
    public int GpuObjects => store.Count;

    /// <summary>
    /// Draws the world as it stands into a rectangle of the window, in pixels from its bottom left. Models are drawn larger by
    /// the factor and scaled down; a flat canvas in front of them needs no such smoothing.
    /// </summary>
    public void Draw(Rect screen, float oversampling)
    {
        Cost = default;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        var passes = list.Gather().Passes;
        while (passes is [{ Camera.Target: { } texture }, ..])
        {
            Draw(passes[..1], store.CopyOf(texture), fill: null);
            passes = passes[1..];
        }

        var smoothed = oversampling > 1 ? passes.Length : 0;
        while (smoothed > 0 && !HasMeshes(passes[smoothed - 1]))
            smoothed--;

        window = screen;
        if (smoothed > 0)
        {
            Draw(passes[..smoothed], Enlargement(Vector2.Round(screen.Size * oversampling)), NoCamera);
            ScaleDown();
        }
        Draw(passes[smoothed..], null, smoothed > 0 ? null : NoCamera);
        End();
    }

    public void Dispose()
    {
        enlargement?.Dispose();
        wholeView.Dispose();
        quads.Dispose();
        store.Dispose();
    }

    static bool HasMeshes(Pass pass)
    {
        foreach (ref readonly var command in pass.Commands)
        {
            if (command.Mesh != null)
                return true;
        }
        return false;
    }

    /// <summary>Draws into the target, or else the window. The fill is for when no camera clears it.</summary>
    void Draw(ReadOnlySpan<Pass> passes, GpuTexture? target, Color? fill)
    {
        foreach (var pass in passes)
            SendTextures(pass);

        Begin(target);
        if (fill != null && passes is not [{ Camera.ClearsBackground: true }, ..])
            Clear(fill);

        foreach (var pass in passes)
        {
            if (pass.Camera.ClearsBackground)
                Clear(pass.Camera.Background);
            Draw(pass);
        }
    }

    GpuTexture Enlargement(Vector2 size)
    {
        if (enlargement?.Size == size)
            return enlargement;

        enlargement?.Dispose();
        return enlargement = new(new RenderTexture((int)size.X, (int)size.Y), oversampling: 1);
    }

    void ScaleDown()
    {
        Begin(null);
        Confine(null);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableTexture(enlargement!.Id);

        var program = store.ProgramFor(Features.Textured | Features.Copied);
        program.Use();
        program.Set(Uniform.Model, Matrix4x4.CreateRotationX(-MathF.PI / 2));
        program.Set(Uniform.ViewProjection, Matrix4x4.Identity);
        program.Set(Uniform.UvTransform, new Vector4(1, 1, 0, 0));
        wholeView.Draw(0, 2);
    }

    // Sending a texture disturbs what is bound, so it is done before the passes begin.
    void SendTextures(Pass pass)
    {
        foreach (ref readonly var command in pass.Commands)
        {
            if ((command.Texture ?? command.Material.Texture) is { } texture)
                store.CopyOf(texture);
            if (command.Material.Detail is { } detail)
                store.CopyOf(detail);
        }
    }

    void Begin(GpuTexture? target)
    {
        area = target == null ? window : Rect.Between(Vector2.Zero, target.Size);
        Rlgl.EnableFramebuffer(target?.Framebuffer ?? 0);
        Rlgl.Viewport((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);
        hasDepth = true;
    }

    void Clear(Color? background)
    {
        var paints = background != null;
        Color32 color = background is { } straight ? straight * new Color(straight.A, straight.A, straight.A) : default;
        Confine(null);
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        hasDepth = false;
    }

    void Draw(Pass pass)
    {
        viewProjection = Projection.ToClipSpace(pass.Camera);
        quads.Write(pass.Vertices);
        foreach (ref readonly var command in pass.Commands)
        {
            if (command.ClearsDepth && hasDepth)
                Clear(null);

            Confine(command.Clip);
            SetState(command);
            SetSurface(command, pass);
            (command.Mesh == null ? quads : store.CopyOf(command.Mesh)).Draw(command.FirstTriangle, command.TriangleCount);
            Cost = new(Cost.Triangles + command.TriangleCount, Cost.DrawCalls + 1);
        }
    }

    void Confine(Rect? clip)
    {
        if (clip is not { } part)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        var (min, max) = (Vector2.Round(area.Min + part.Min * area.Size), Vector2.Round(area.Min + part.Max * area.Size));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
    }

    void SetState(in DrawCommand command)
    {
        var isSolid = command.Mesh != null && !command.Material.IsTransparent && command.Tint.A >= 1;
        Switch(!isSolid, Rlgl.EnableColorBlend, Rlgl.DisableColorBlend);
        Switch(command.Depth != DepthUse.None, Rlgl.EnableDepthTest, Rlgl.DisableDepthTest);
        Switch(command.Depth == DepthUse.TestAndWrite, Rlgl.EnableDepthMask, Rlgl.DisableDepthMask);
        Switch(command.Mesh != null, Rlgl.EnableBackfaceCulling, Rlgl.DisableBackfaceCulling);
        Rlgl.SetCullFace(Projection.HiddenFace(command.Transform));
        hasDepth |= command.Depth == DepthUse.TestAndWrite;

        static void Switch(bool on, Action enable, Action disable) => (on ? enable : disable)();
    }

    void SetSurface(in DrawCommand command, Pass pass)
    {
        var material = command.Material;
        var (texture, detail) = (command.Texture ?? material.Texture, material.DetailAlpha > 0 ? material.Detail : null);
        if (detail != null && (material.DetailAlpha >= 1 || texture == null))
            (texture, detail) = (detail, null);

        var features = FeaturesOf(material) | (texture == null ? 0 : Features.Textured) | (detail == null ? 0 : Features.Detailed);
        var program = store.ProgramFor(features);
        program.Use();
        program.Set(Uniform.ViewProjection, viewProjection);
        program.Set(Uniform.Model, command.Transform);
        program.Set(Uniform.Tint, Channels(material.Color * command.Tint));
        program.Set(Uniform.Blend, new Vector4(material.DetailAlpha, material.Shader.Shading == Shading.Additive ? 0 : 1, 0, 0));

        if ((features & (Features.Lit | Features.Glossy)) != 0)
            SetLight(program, command, pass);
        if (texture == null)
            return;

        Bind(1, detail);
        Bind(0, texture);

        // A camera fills its texture from the bottom row, and all others are sent from the top one.
        var (scale, offset) = (material.TextureScale, material.TextureOffset);
        var upright = new Vector4(scale.X, scale.Y, offset.X, offset.Y);
        program.Set(Uniform.UvTransform, texture is RenderTexture ? upright : upright with { Y = -scale.Y, W = 1 - offset.Y });
    }

    static void SetLight(SurfaceProgram program, in DrawCommand command, Pass pass)
    {
        var (material, lens) = (command.Material, pass.Camera.Node);
        var forNormals = Matrix4x4.Invert(command.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        program.Set(Uniform.NormalModel, forNormals);
        program.Set(Uniform.ToSun, new Vector4(-pass.Lighting.Direction, 0));
        program.Set(Uniform.SunColor, Channels(pass.Lighting.Color));
        program.Set(Uniform.Eye, pass.Camera.OrthographicSize == null ? new Vector4(lens.Position, 1) : new(-lens.Forward, 0));
        program.Set(Uniform.Paint, new Vector4(material.Shininess, material.Metallicity, material.RampThreshold, material.Emission));
        program.Set(Uniform.Rim, Channels(material.RimColor.WithAlpha(material.RimSize)));
    }

    static Features FeaturesOf(Material material) => material.Shader.Shading switch
    {
        Shading.Toon when material.Shininess + material.Metallicity + material.RimSize > 0 => Features.Lit | Features.Glossy,
        Shading.Toon => Features.Lit,
        Shading.RimGlow => Features.Glossy,
        _ => Features.None,
    };

    void Bind(int slot, Texture? texture)
    {
        if (texture == null)
            return;

        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(store.CopyOf(texture).Id);
    }

    // Leaves OpenGL as raylib's own drawing expects to find it.
    void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableScissorTest();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        store.EndFrame();
    }

    static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);
}
