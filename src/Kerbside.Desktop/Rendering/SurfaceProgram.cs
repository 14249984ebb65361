using Raylib_cs;

namespace Kerbside.Desktop.Rendering;

/// <summary>The steps of the surface shader that a material needs. Each mix of them is a program of its own.</summary>
[Flags]
enum Features { None = 0, Lit = 1, Glossy = 2, Textured = 4, Detailed = 8, Copied = 16 }

/// <summary>The values that the surface shader is given, named as in its source.</summary>
enum Uniform { Model, NormalModel, ViewProjection, Tint, UvTransform, ToSun, SunColor, Eye, Paint, Rim, Blend, Detail }

/// <summary>The surface shader, compiled for some features. It passes on only the values that have changed.</summary>
sealed unsafe class SurfaceProgram : GpuObject
{
    readonly uint id;
    readonly int[] locations;
    readonly Matrix4x4?[] values;

    public SurfaceProgram(Features features)
    {
        var defines = features.ToString().ToUpperInvariant().Split(", ").Select(feature => $"#define {feature}\n");
        var header = "#version 330\n" + string.Concat(defines);
        using var vertex = (header + Source("surface.vert")).ToUtf8Buffer();
        using var fragment = (header + Source("surface.frag")).ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The surface shader did not compile for {features}.");

        locations = Array.ConvertAll(Enum.GetNames<Uniform>(), Locate);
        values = new Matrix4x4?[locations.Length];

        var secondSlot = 1;
        Use();
        Rlgl.SetUniform(locations[(int)Uniform.Detail], &secondSlot, (int)ShaderUniformDataType.Int, 1);
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(Uniform uniform, Vector4 value)
    {
        if (Changes(uniform, default(Matrix4x4) with { X = value }))
            Rlgl.SetUniform(locations[(int)uniform], &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Set(Uniform uniform, in Matrix4x4 value)
    {
        if (Changes(uniform, value))
            Rlgl.SetUniformMatrix(locations[(int)uniform], value);
    }

    public override void Dispose() => Rlgl.UnloadShaderProgram(id);

    bool Changes(Uniform uniform, in Matrix4x4 value)
    {
        if (locations[(int)uniform] < 0 || values[(int)uniform] == value)
            return false;

        values[(int)uniform] = value;
        return true;
    }

    int Locate(string uniform)
    {
        using var name = (char.ToLowerInvariant(uniform[0]) + uniform[1..]).ToUtf8Buffer();
        return Rlgl.GetLocationUniform(id, name.AsPointer());
    }

    static string Source(string name)
    {
        using var reader = new StreamReader(typeof(SurfaceProgram).Assembly.GetManifestResourceStream(name)!);
        return reader.ReadToEnd();
    }
}
