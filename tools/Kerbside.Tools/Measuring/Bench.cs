using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Tools.Measuring;

/// <summary>Prints figures of speed and memory, one <c>name: value</c> a line. They are for reading, and no test depends on them.</summary>
static class Bench
{
    const int WarmUpFrames = 90, MeasuredFrames = 300, FramesPerSecond = 60;

    public static void Run()
    {
        using var display = new Display(540, 960);
        using (var first = new Rig { Draw = display.Present })
        {
            Scenes.Load(0);
            first.Step();
        }
        Print("startup_ms", (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds);

        MeasureDrawing(display);
        Print("sim_speed", 1000.0 / FramesPerSecond / Workload.Measure().Milliseconds.Average());
        MeasureSceneChanges(display);
        Print("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024);
    }

    static void MeasureDrawing(Display display)
    {
        double emptyFrame;
        using (var empty = new Rig { Draw = display.Present })
        {
            Node.Of("Camera").At(0, 1, 0).Turned(pitch: 90).With(new Camera()).Spawn();
            Node.Of("Quad").With(new MeshRenderer(Shapes.Quad(4, 4))).Spawn();
            emptyFrame = Percentile(Sample(() => Milliseconds(() => empty.Step())), 50);
        }

        var (triangles, drawCalls) = (0, 0);
        var (times, allocations) = Workload.Measure(() =>
        {
            display.Present();
            triangles = Math.Max(triangles, display.Renderer.Cost.Triangles);
            drawCalls = Math.Max(drawCalls, display.Renderer.Cost.DrawCalls);
        });

        Print("empty_frame_ms", emptyFrame);
        Print("frame_median_ms", Percentile(times, 50));
        Print("frame_ratio", Percentile(times, 50) / emptyFrame);
        Print("frame_p99_ms", Percentile(times, 99));
        Print("oversampling", display.Smoothing.Factor);
        Print("triangles", triangles);
        Print("draw_calls", drawCalls);
        Print("alloc_per_frame_bytes", Percentile(allocations, 50));
    }

    static void MeasureSceneChanges(Display display)
    {
        const int Early = 20, Late = 200, FramesToRelease = 100;

        using var play = Workload.Start();
        play.Draw = display.Present;
        List<double> loads = [];
        var (early, late) = (HeldAfter(Early), HeldAfter(Late));
        Print("level_load_ms", Percentile([.. loads], 50));
        Print("growth_percent", 100 * (Math.Max(late.Heap / early.Heap, late.GpuObjects / early.GpuObjects) - 1));

        // Up to and including the first frame that shows the new board.
        void Reload()
        {
            var old = play.Game;
            Scenes.Load(Scenes.Current);
            play.RunUntil(() => Game.instance is { skinInfo: not null } game && game != old);
        }

        (double Heap, double GpuObjects) HeldAfter(int changes)
        {
            while (loads.Count < changes)
                loads.Add(Milliseconds(Reload));
            play.Step(FramesToRelease);
            return (GC.GetTotalMemory(forceFullCollection: true), display.Renderer.GpuObjects);
        }
    }

    static double[] Sample(Func<double> measure) =>
        Enumerable.Range(0, WarmUpFrames + MeasuredFrames).Select(_ => measure()).ToArray()[WarmUpFrames..];

    static double Milliseconds(Action act)
    {
        var start = Stopwatch.GetTimestamp();
        act();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static double Percentile(double[] values, int percent) => values.Order().ElementAt((values.Length - 1) * percent / 100);

    static void Print(string name, double value) => Console.WriteLine($"{name}: {value.ToString("0.##", CultureInfo.InvariantCulture)}");
}
