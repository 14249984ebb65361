namespace Kerbside.Tools.Measuring;

/// <summary>What the benchmark measures: the scene of a first run, left to run.</summary>
sealed class Workload : IDisposable
{
    public Rig Rig { get; } = Playthrough.Boot();

    public static Workload Start()
    {
        var workload = new Workload();
        workload.Reload();
        return workload;
    }

    /// <summary>Builds the scene anew.</summary>
    public void Reload() => Scenes.Load(Scenes.Current);

    /// <summary>Plays one frame.</summary>
    public void Step() => Rig.Step();

    public void Dispose() => Rig.Dispose();
}
