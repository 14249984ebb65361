namespace Kerbside.Desktop.Rendering;

/// <summary>Something that lives on the graphics card until it is disposed.</summary>
abstract class GpuObject : IDisposable
{
    /// <summary>The frame in which it was last needed.</summary>
    public int LastUsed { get; set; }

    public abstract void Dispose();
}
