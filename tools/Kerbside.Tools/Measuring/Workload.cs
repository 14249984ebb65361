using System.Diagnostics;

namespace Kerbside.Tools.Measuring;

/// <summary>What the benchmark measures: the fullest level of the campaign, while its solution plays.</summary>
static class Workload
{
    const string FullestLevel = "120";

    public static Playthrough Start() => Playthrough.InLevel(FullestLevel).WaitForCamera();

    /// <summary>Solves the level, and tells for each frame how long it took and how many bytes it allocated.</summary>
    public static (double[] Milliseconds, double[] Bytes) Measure(Action? draw = null)
    {
        using var play = Start();
        List<(long Time, long Bytes)> marks = [];
        play.Draw = draw + (() => marks.Add((Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread())));
        Solution.Recorded[FullestLevel].Play(play);

        var frames = marks.Zip(marks.Skip(1)).ToList();
        return ([.. frames.Select(frame => Stopwatch.GetElapsedTime(frame.First.Time, frame.Second.Time).TotalMilliseconds)],
            [.. frames.Select(frame => frame.Second.Bytes - frame.First.Bytes)]);
    }
}
