using System.Diagnostics;
using Kerbside.Desktop.Rendering;

namespace Kerbside.Tools.Measuring;

/// <summary>What the benchmark measures: the fullest level of the campaign, while its recorded solution plays.</summary>
sealed class Workload(string level)
{
    public const string FindFullestCommand = "fullest";

    /// <summary>The id of the level in the campaign.</summary>
    public string Level { get; } = level;

    /// <summary>
    /// The campaign level with the most to draw: the most triangles once the camera has flown in, and of those the most draw
    /// calls. Only levels with a recorded solution can be played, and those are all of the campaign.
    /// </summary>
    public static Workload Fullest(Action present, Func<FrameCost> cost)
    {
        List<string> campaign;
        using (Playthrough.InLobby())
            campaign = [.. Profile.preset.levels.Select(level => level.id).Where(Solution.Recorded.ContainsKey)];

        var (fullest, most) = ("", default(FrameCost));
        foreach (var id in campaign)
        {
            using var play = Playthrough.InLevel(id).WaitForCamera();
            play.Draw = present;
            play.Step();
            if ((cost().Triangles, cost().DrawCalls).CompareTo((most.Triangles, most.DrawCalls)) > 0)
                (fullest, most) = (id, cost());
        }
        return new(fullest);
    }

    public Playthrough Start() => Playthrough.InLevel(Level).WaitForCamera();

    /// <summary>
    /// Solves the level, and tells for each frame how long it took, how many bytes it allocated and how many game seconds it
    /// moved the game on. A solution that does not win is an error.
    /// </summary>
    public (double[] Milliseconds, double[] Bytes, double[] GameSeconds) Measure(Action? draw = null)
    {
        using var play = Start();
        List<(long Time, long Bytes, double GameTime)> marks = [];
        play.Draw = draw + (() => marks.Add((Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread(), Time.Now)));
        Solution.Recorded[Level].Play(play);
        play.RunUntil(() => play.Game.IsLevelCompleted, timeout: 10, $"level {Level} is won by its solution");

        var frames = marks.Zip(marks.Skip(1)).ToList();
        return ([.. frames.Select(frame => Stopwatch.GetElapsedTime(frame.First.Time, frame.Second.Time).TotalMilliseconds)],
            [.. frames.Select(frame => (double)(frame.Second.Bytes - frame.First.Bytes))],
            [.. frames.Select(frame => frame.Second.GameTime - frame.First.GameTime)]);
    }
}
