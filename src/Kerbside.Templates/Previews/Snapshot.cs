/*
 * Renders a node tree to a sprite on the processor, by filling triangles into a colour and a depth
 * buffer. Of turns the model, fits it to the buffer, draws the solid parts, outlines them, lays
 * the transparent parts over that and averages the samples down to pixels. The order matters:
 * Outline reads the depths to learn what is covered, and only solid parts write depths.
 * Transparent parts therefore get no outline, but may be drawn over it.
 */
namespace Kerbside.Templates.Previews;

/// <summary>Draws a small model into a sprite, lit and outlined like an icon. It needs no window.</summary>
sealed class Snapshot
{
    /// <summary>Each pixel is the mean of this many samples across and down.</summary>
    const int Samples = 2;
    /// <summary>
    /// The outline's reach in samples, not pixels: 5 samples at 2 to a pixel make 2.5 pixels.
    /// </summary>
    const int OutlineSamples = 5;

    /// <summary>Enough for a number on a pad, seen across a picture.</summary>
    const float LetteringPixels = 400;

    /// <summary>
    /// Points from the model towards the light. It has unit length, so its dot product with a unit
    /// normal is at most 1.
    /// </summary>
    static readonly Vector3 Sun = Vector3.Normalize(new(-0.45f, 0.8f, -0.4f));

    /// <summary>
    /// A unit square about the origin, facing -Z, which a sprite's or text's Sheet matrix brings to
    /// its size and place.
    /// </summary>
    static readonly Mesh Square = new(
        [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
        [.. Enumerable.Repeat(-Vector3.UnitZ, 4)], [.. Enumerable.Repeat<Color32>(Color.White, 4)],
        [new(0, 0), new(0, 1), new(1, 1), new(1, 0)], [0, 1, 2, 0, 2, 3]);

    readonly int width, height;

    /// <summary>Multiplied by their alpha.</summary>
    readonly Vector4[] colors;
    /// <summary>
    /// Smaller is nearer. float.MaxValue marks a sample that no solid part covers, and Outline
    /// relies on that mark.
    /// </summary>
    readonly float[] depths;

    Snapshot(int width, int height)
    {
        (this.width, this.height) = (width, height);
        (colors, depths) = (new Vector4[width * height], new float[width * height]);
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>The model from the south, looking down by <paramref name="pitch"/>, centred and shrunk to fit if it must be.</summary>
    public static Sprite Of(Node model, int width, int height, float pixelsPerUnit, float pitch)
    {
        // The model is turned instead of a camera, so the pitch is negated.
        var view = Matrix4x4.CreateFromQuaternion(Rotations.Euler(-pitch, 0, 0));
        // The lookup keeps the sorting order within each group. Transparent parts need it, since
        // they blend in the order in which they are drawn.
        var parts =
            RenderersOf(model).OrderBy(renderer => renderer.SortingOrder).SelectMany(PartsOf).ToLookup(part => part.Material.IsTransparent);
        // Only solid parts decide the fit and the centre. A transparent part may reach beyond the
        // picture, where Fill clips it.
        var seen = Shapes.Merge(parts[false].Select(part => part.Mesh)).Transformed(view).Bounds;

        var shot = new Snapshot(width * Samples, height * Samples);
        // The margin is 6 samples on each side, the outline and one more. At 132 pixels, 264 - 12
        // = 252 samples are left for the model.
        var room = (new Vector2(shot.width, shot.height) - new Vector2(2 * OutlineSamples + 2)) / seen.Size.AsVector2();
        // The asked scale is an upper limit. At 50 pixels per unit it is 100 samples per unit, but
        // a model 4 units wide has room for only 252 / 4 = 63.
        var scale = Math.Min(pixelsPerUnit * Samples, Math.Min(room.X, room.Y));
        // Applied from left to right. Y is flipped because the rows run downwards, and Z keeps its
        // scale, as it only serves to compare depths.
        var toSamples = view * Matrix4x4.CreateTranslation(-seen.Center) * Matrix4x4.CreateScale(scale, -scale, 1)
            * Matrix4x4.CreateTranslation(shot.width / 2f, shot.height / 2f, 0);
        shot.Draw(parts[false], toSamples);
        shot.Outline();
        shot.Draw(parts[true], toSamples);
        return new(model.Name, shot.Resolve());
    }

    // The model is not in the world, so none of it counts as active there.
    static IEnumerable<Renderer> RenderersOf(Node node) => node.Components.OfType<Renderer>().Where(renderer => renderer.Enabled)
        .Concat(node.Children.Where(child => child.IsActiveSelf).SelectMany(RenderersOf));

    /// <summary>
    /// Turns a renderer into world-space meshes with materials. Sprites and texts that face the
    /// camera yield nothing, nor do other kinds of renderer.
    /// </summary>
    static IEnumerable<(Mesh Mesh, Material Material)> PartsOf(Renderer renderer) => renderer switch
    {
        MeshRenderer model => model.Meshes.Select(mesh => mesh.Transformed(model.Node.WorldMatrix)).Zip(model.Materials),
        SpriteRenderer { Sprite: { } sprite, Stance: not Stance.FacingCamera } flat =>
            [(Square.Transformed(flat.Sheet), flat.Material with { Color = flat.Color * flat.Material.Color, Texture = sprite.Texture })],
        WorldText { Stance: not Stance.FacingCamera } text =>
            [(Square.Transformed(text.Sheet), text.Material with { Texture = text.Picture(LetteringPixels) })],
        _ => [],
    };

    void Draw(IEnumerable<(Mesh Mesh, Material Material)> parts, Matrix4x4 toSamples)
    {
        foreach (var (mesh, material) in parts.Where(part => part.Material.Shader.Shading is Shading.Toon or Shading.Unlit))
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                Fill(mesh, material, mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2], toSamples);
        }
    }

    /// <summary>
    /// Visits the samples in the triangle's bounding box and keeps those whose three weights are
    /// not negative.
    /// </summary>
    void Fill(Mesh mesh, Material material, int i, int j, int k, Matrix4x4 toSamples)
    {
        var (a, b, c) = (Project(i), Project(j), Project(k));
        // Twice the signed area. The weights are divided by it, sign and all, so triangles of
        // either winding are filled; one seen edge-on has no area and is dropped before the
        // division.
        var area = Cross(b - a, c - a);
        if (area == 0)
            return;

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var (shadeA, shadeB, shadeC) = (Shade(i), Shade(j), Shade(k));
        var (isSolid, texture) = (!material.IsTransparent, material.Texture);
        var (left, right) = (Math.Max(0, (int)min.X), Math.Min(width - 1, (int)max.X));
        for (var y = Math.Max(0, (int)min.Y); y <= max.Y && y < height; y++)
        {
            for (var x = left; x <= right; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                // The weights of corners a, b and c add up to 1. At corner a, u is 1 and the
                // others are 0.
                var u = ((c.X - b.X) * (py - b.Y) - (c.Y - b.Y) * (px - b.X)) / area;
                var v = ((a.X - c.X) * (py - c.Y) - (a.Y - c.Y) * (px - c.X)) / area;
                var (w, at) = (1 - u - v, y * width + x);
                var depth = u * a.Z + v * b.Z + w * c.Z;
                // At equal depth the earlier solid surface stays, so a sheet lying exactly in a
                // solid face does not show.
                if (u < 0 || v < 0 || w < 0 || depth >= depths[at])
                    continue;

                var shade = u * shadeA + v * shadeB + w * shadeC;
                if (texture != null)
                    shade *= Sample(texture, (u * mesh.Uvs[i] + v * mesh.Uvs[j] + w * mesh.Uvs[k]) * material.TextureScale);
                // A solid sample replaces colour and depth. A transparent one of alpha 0.25 keeps
                // 0.75 of what is there and leaves the depth alone, so later transparent parts can
                // still blend over it.
                if (isSolid)
                    (depths[at], colors[at]) = (depth, shade with { W = 1 });
                else
                    colors[at] = shade + (1 - shade.W) * colors[at];
            }
        }

        Vector3 Project(int vertex) => Vector3.Transform(mesh.Positions[vertex], toSamples);

        Vector4 Shade(int vertex)
        {
            var paint = mesh.Colors[vertex] * material.Color;
            // Emission sets the least light: with none, a face turned from the sun gets 0.68, and
            // one square to it 1.04.
            var light = material.Shader.Shading == Shading.Unlit
                ? 1
                : Maths.Lerp(0.68f, 1.04f, Math.Max(material.Emission, Vector3.Dot(mesh.Normals[vertex], Sun)));
            return new Vector4(light * new Vector3(paint.R, paint.G, paint.B), 1) * (material.IsTransparent ? paint.A : 1);
        }

        static float Cross(Vector3 p, Vector3 q) => p.X * q.Y - p.Y * q.X;
    }

    static Vector4 Sample(Texture texture, Vector2 uv)
    {
        if (texture.Repeats)
            uv = new(Maths.Repeat(uv.X, 1), Maths.Repeat(uv.Y, 1));
        // Takes one texel without blending. V is flipped because the first row of pixels is the
        // top one.
        var (x, y) = (Maths.Clamp01(uv.X) * (texture.Width - 1), Maths.Clamp01(1 - uv.Y) * (texture.Height - 1));
        return Channels(texture.Pixels[(int)y * texture.Width + (int)x]);
    }

    static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>
    /// Inks the empty samples around the solid shape. It leaves their depths as they are, so inked
    /// samples still count as empty and the outline does not grow from itself.
    /// </summary>
    void Outline()
    {
        var steps = Enumerable.Range(-OutlineSamples, 2 * OutlineSamples + 1).ToList();
        // Offsets into the flat buffer, 81 of them for a radius of 5. The margin left in Of keeps
        // them within the rows they are meant for.
        int[] disc = [.. from y in steps from x in steps where x * x + y * y <= OutlineSamples * OutlineSamples select y * width + x];
        for (var at = 0; at < colors.Length; at++)
        {
            if (IsEmpty(at) || !(IsEmpty(at - 1) || IsEmpty(at + 1) || IsEmpty(at - width) || IsEmpty(at + width)))
                continue;

            foreach (var offset in disc)
            {
                if (IsEmpty(at + offset))
                    colors[at + offset] = Channels(Palette.Ink);
            }
        }

        bool IsEmpty(int at) => depths[at] == float.MaxValue;
    }

    Texture Resolve()
    {
        var (across, down) = (width / Samples, height / Samples);
        var pixels = new Color32[across * down];
        for (var at = 0; at < pixels.Length; at++)
        {
            var sum = Vector4.Zero;
            // With 132 pixels across, pixel 133 lies at column 1, row 1 and gathers columns 2 and
            // 3 of rows 2 and 3.
            for (var i = 0; i < Samples * Samples; i++)
                sum += colors[(at / across * Samples + i / Samples) * width + at % across * Samples + i % Samples];
            // The mean stays multiplied by alpha: one white sample among four empty or not gives
            // 0.25 in each channel only if the other three are empty.
            var mean = sum / (Samples * Samples);
            pixels[at] = new Color(mean.X, mean.Y, mean.Z, mean.W);
        }
        return new(across, down, pixels) { HasMipmaps = true };
    }
}
