using System.Diagnostics;
using System.Globalization;

namespace Kerbside.Tools.Measuring;

/// <summary>
/// Prints figures of speed and memory, one <c>name: value</c> a line. They are for reading, and no test depends on them. The
/// figures of drawing are taken with software OpenGL, at a smoothing factor fixed for the whole run.
/// </summary>
static class Bench
{
    const int WarmUpFrames = 90, MeasuredFrames = 300;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "software"];

    public static int Run()
    {
        // First, while this process has not yet loaded the machine.
        foreach (var figure in Startup.MeasureInNewProcess())
            Console.WriteLine(figure);

        using var display = Held(new Display(540, 960));
        var renderer = display.RendererName;
        Console.WriteLine($"gl_renderer: {renderer}");
        if (!Array.Exists(SoftwareRenderers, renderer.Contains))
        {
            Console.Error.WriteLine("The figures are only comparable under software OpenGL: run with LIBGL_ALWAYS_SOFTWARE=1.");
            return 1;
        }
        Print("oversampling", display.Smoothing.Factor);

        // Elsewhere, as going through every level would leave its mark on the memory of this process.
        var workload = new Workload(RunAgain(Workload.FindFullestCommand).Single());
        Console.WriteLine($"level: {workload.Level}");
        MeasureDrawing(display, workload);

        var (times, _, gameSeconds) = workload.Measure();
        Print("sim_speed", gameSeconds.Sum() / (times.Sum() / 1000));

        MeasureSceneChanges(display, workload);
        Print("peak_rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 / 1024.0 / 1024);
        return 0;
    }

    /// <summary>Runs <c>bench</c> with the command in a process of its own, and returns the lines that it printed.</summary>
    public static string[] RunAgain(string command, Action<ProcessStartInfo>? setUp = null)
    {
        var start = StartOfThisProgram(Environment.ProcessPath!, typeof(Bench).Assembly.Location, "bench", command);
        start.RedirectStandardOutput = true;
        setUp?.Invoke(start);
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return process.ExitCode == 0 ? lines : throw new InvalidOperationException($"bench {command} ended with {process.ExitCode}.");
    }

    /// <summary>
    /// How to start this program again with the arguments, from the executable of this process: the program's own launcher,
    /// which needs nothing more, or a host such as <c>dotnet</c>, which needs to be told the program's assembly first.
    /// </summary>
    static ProcessStartInfo StartOfThisProgram(string executable, string assembly, params string[] arguments)
    {
        // The launcher bears the assembly's name, with ".exe" on Windows; the name itself has a dot in it.
        var name = Path.GetFileNameWithoutExtension(assembly);
        var isLauncher = Path.GetFileName(executable) == name || Path.GetFileName(executable) == name + ".exe";
        return new(executable, isLauncher ? arguments : [assembly, .. arguments]);
    }

    public static void Print(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.##", CultureInfo.InvariantCulture)}");

    /// <summary>Prints the id of the campaign's fullest level.</summary>
    public static void FindFullest()
    {
        using var display = Held(new Display(540, 960));
        Console.WriteLine(Workload.Fullest(display.Present, () => display.Renderer.Cost).Level);
    }

    /// <summary>A display that draws every frame at the smoothing it starts with, however long the frames take.</summary>
    static Display Held(Display display)
    {
        display.Smoothing.IsHeld = true;
        return display;
    }

    static void MeasureDrawing(Display display, Workload workload)
    {
        double emptyFrame;
        using (var empty = new Rig { Draw = display.Present })
        {
            Node.Of("Camera").At(0, 1, 0).Turned(pitch: 90).With(new Camera()).Spawn();
            Node.Of("Quad").With(new MeshRenderer(Shapes.Quad(4, 4))).Spawn();
            emptyFrame = Percentile(Sample(() => Milliseconds(() => empty.Step())), 50);
        }

        var (triangles, drawCalls) = (0, 0);
        var (times, allocations, _) = workload.Measure(() =>
        {
            display.Present();
            triangles = Math.Max(triangles, display.Renderer.Cost.Triangles);
            drawCalls = Math.Max(drawCalls, display.Renderer.Cost.DrawCalls);
        });

        Print("empty_frame_ms", emptyFrame);
        Print("frame_median_ms", Percentile(times, 50));
        Print("frame_ratio", Percentile(times, 50) / emptyFrame);
        Print("frame_p99_ms", Percentile(times, 99));
        Print("triangles", triangles);
        Print("draw_calls", drawCalls);
        Print("alloc_per_frame_bytes", Percentile(allocations, 50));
        Print("alloc_per_frame_mean_bytes", allocations.Average());
    }

    /// <summary>
    /// Goes round the lobby, the levels list and the level as the game changes scenes, behind its fade. A level's load runs
    /// from the covered screen, where the game lets the old scene go, to the first frame that draws the new board.
    /// </summary>
    static void MeasureSceneChanges(Display display, Workload workload)
    {
        const int Early = 20, Late = 200, FramesToRelease = 100;
        string[] tour = [SceneNames.Lobby, SceneNames.LevelsList, SceneNames.Level];

        using var play = workload.Start();
        play.Draw = display.Present;
        var covered = 0L;
        ScenesManager.OnFadeOutComplete += () => covered = Stopwatch.GetTimestamp();

        List<double> loads = [];
        var changes = 0;
        var (early, late) = (HeldAfter(Early), HeldAfter(Late));
        Print("level_load_ms", Percentile([.. loads], 50));
        Print("growth_percent", 100 * (Math.Max(late.Heap / early.Heap, late.GpuObjects / early.GpuObjects) - 1));
        Print("growth_working_set_percent", 100 * (late.WorkingSet / early.WorkingSet - 1));

        void ChangeScene()
        {
            var (scene, board) = (tour[changes++ % tour.Length], Game.instance);
            ScenesManager.LoadScene(scene);
            if (scene == SceneNames.Level)
            {
                play.RunUntil(() => Game.instance is { skinInfo: not null } game && game != board);
                loads.Add(Stopwatch.GetElapsedTime(covered).TotalMilliseconds);
            }
            play.WaitForScene(scene);
        }

        (double Heap, double GpuObjects, double WorkingSet) HeldAfter(int count)
        {
            while (changes < count)
                ChangeScene();
            play.Step(FramesToRelease);
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            return (heap, display.Renderer.GpuObjects, process.WorkingSet64);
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
}
