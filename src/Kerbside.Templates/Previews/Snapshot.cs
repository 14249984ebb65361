namespace Kerbside.Templates.Previews;

/// <summary>Draws a small model into a sprite, lit and outlined like an icon. It needs no window.</summary>
sealed class Snapshot
{
    /// <summary>Each pixel is the mean of this many samples across and down.</summary>
    const int Samples = 2;
    const int OutlineSamples = 5;

    static readonly Vector3 Sun = Vector3.Normalize(new(-0.45f, 0.8f, -0.4f));

    readonly int width, height;
    readonly Color[] colors;
    readonly float[] depths;

    Snapshot(int width, int height)
    {
        (this.width, this.height) = (width, height);
        (colors, depths) = (new Color[width * height], new float[width * height]);
        Array.Fill(depths, float.MaxValue);
    }

    /// <summary>The model from the south, looking down by <paramref name="pitch"/>, centred and shrunk to fit if it must be.</summary>
    public static Sprite Of(Node model, int width, int height, float pixelsPerUnit, float pitch)
    {
        var view = Matrix4x4.CreateFromQuaternion(Rotations.Euler(-pitch, 0, 0));
        var parts = model.FindAllInChildren<MeshRenderer>(includeInactive: true)
            .SelectMany(renderer => renderer.Meshes.Select(mesh => mesh.Transformed(renderer.Node.WorldMatrix)).Zip(renderer.Materials))
            .ToList();
        var seen = Shapes.Merge([.. parts.Select(part => part.First)]).Transformed(view).Bounds;

        var shot = new Snapshot(width * Samples, height * Samples);
        var room = (new Vector2(shot.width, shot.height) - new Vector2(2 * OutlineSamples + 2)) / seen.Size.AsVector2();
        var scale = Math.Min(pixelsPerUnit * Samples, Math.Min(room.X, room.Y));
        var toSamples = view * Matrix4x4.CreateTranslation(-seen.Center) * Matrix4x4.CreateScale(scale, -scale, 1)
            * Matrix4x4.CreateTranslation(shot.width / 2f, shot.height / 2f, 0);
        foreach (var (mesh, material) in parts)
        {
            for (var i = 0; i < mesh.Indices.Length; i += 3)
                shot.Fill(mesh, material, mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2], toSamples);
        }
        shot.Outline();
        return new(model.Name, shot.Resolve());
    }

    void Fill(Mesh mesh, Material material, int i, int j, int k, Matrix4x4 toSamples)
    {
        var (a, b, c) = (Project(i), Project(j), Project(k));
        var area = Cross(b - a, c - a);
        if (area == 0)
            return;

        var (min, max) = (Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
        var (shadeA, shadeB, shadeC) = (Shade(i), Shade(j), Shade(k));
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var point = new Vector3(x + 0.5f, y + 0.5f, 0);
                var (u, v) = (Cross(c - b, point - b) / area, Cross(a - c, point - c) / area);
                var (w, at) = (1 - u - v, y * width + x);
                var depth = u * a.Z + v * b.Z + w * c.Z;
                if (u < 0 || v < 0 || w < 0 || depth >= depths[at])
                    continue;

                var shade = u * shadeA + v * shadeB + w * shadeC;
                (depths[at], colors[at]) = (depth, new(shade.X, shade.Y, shade.Z));
                if (material.Texture is { } texture)
                    colors[at] *= Sample(texture, u * mesh.Uvs[i] + v * mesh.Uvs[j] + w * mesh.Uvs[k]);
            }
        }

        Vector3 Project(int vertex) => Vector3.Transform(mesh.Positions[vertex], toSamples);

        Vector3 Shade(int vertex)
        {
            var paint = mesh.Colors[vertex] * material.Color;
            var light = Maths.Lerp(0.68f, 1.04f, Math.Max(material.Emission, Vector3.Dot(mesh.Normals[vertex], Sun)));
            return light * new Vector3(paint.R, paint.G, paint.B);
        }

        static float Cross(Vector3 p, Vector3 q) => p.X * q.Y - p.Y * q.X;
    }

    static Color Sample(Texture texture, Vector2 uv)
    {
        var (x, y) = (Maths.Clamp01(uv.X) * (texture.Width - 1), Maths.Clamp01(1 - uv.Y) * (texture.Height - 1));
        return texture.Pixels[(int)y * texture.Width + (int)x];
    }

    void Outline()
    {
        var steps = Enumerable.Range(-OutlineSamples, 2 * OutlineSamples + 1).ToList();
        int[] disc = [.. from y in steps from x in steps where x * x + y * y <= OutlineSamples * OutlineSamples select y * width + x];
        for (var at = 0; at < colors.Length; at++)
        {
            if (IsEmpty(at) || !(IsEmpty(at - 1) || IsEmpty(at + 1) || IsEmpty(at - width) || IsEmpty(at + width)))
                continue;

            foreach (var offset in disc)
            {
                if (IsEmpty(at + offset))
                    colors[at + offset] = Palette.Ink;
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
            for (var i = 0; i < Samples * Samples; i++)
            {
                var color = colors[(at / across * Samples + i / Samples) * width + at % across * Samples + i % Samples];
                sum += new Vector4(color.R, color.G, color.B, color.A);
            }
            var mean = sum / (Samples * Samples);
            pixels[at] = new Color(mean.X, mean.Y, mean.Z, mean.W);
        }
        return new(across, down, pixels) { HasMipmaps = true };
    }
}
