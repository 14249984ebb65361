namespace Kerbside.Desktop.Rendering;

/// <summary>Keeps meshes, textures and shaders on the graphics card for as long as they are drawn.</summary>
sealed class GpuStore : IDisposable
{
    const int FramesUntilReleased = 90;

    readonly Dictionary<object, GpuObject> copies = [];
    readonly Dictionary<Features, SurfaceProgram> programs = [];

    // What a camera drew cannot be sent again, so it stays for as long as the game holds on to the texture.
    readonly List<(WeakReference<RenderTexture> Owner, GpuTexture Target)> targets = [];
    int frame;

    public int Count => copies.Count + programs.Count + targets.Count;

    public SurfaceProgram ProgramFor(Features features) =>
        programs.TryGetValue(features, out var program) ? program : programs[features] = new(features);

    public GpuMesh CopyOf(Mesh mesh) => CopyOf(mesh, static mesh => new GpuMesh(mesh));

    public GpuTexture CopyOf(Texture texture)
    {
        if (texture is RenderTexture target)
            return TargetOf(target);

        var copy = CopyOf(texture, static texture => new GpuTexture(texture));
        copy.CatchUp(texture);
        return copy;
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (original, copy) in copies)
        {
            if (frame - copy.LastUsed > FramesUntilReleased && copies.Remove(original))
                copy.Dispose();
        }

        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Owner.TryGetTarget(out _))
                continue;

            targets[i].Target.Dispose();
            targets.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var held in copies.Values.Concat(programs.Values).Concat(targets.Select(entry => entry.Target)))
            held.Dispose();
    }

    TCopy CopyOf<T, TCopy>(T original, Func<T, TCopy> make) where T : class where TCopy : GpuObject
    {
        if (!copies.TryGetValue(original, out var copy))
            copies[original] = copy = make(original);
        copy.LastUsed = frame;
        return (TCopy)copy;
    }

    GpuTexture TargetOf(RenderTexture texture)
    {
        foreach (var (owner, target) in targets)
        {
            if (owner.TryGetTarget(out var known) && known == texture)
                return target;
        }

        targets.Add((new(texture), new(texture)));
        return targets[^1].Target;
    }
}
