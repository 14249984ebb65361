/*
 * Run writes one picture at a time into a temporary folder, hands it to Measure, prints its
 * figures and deletes the file. Measure drops the file on a freshly opened window and steps the
 * game until that window answers, while another task samples the process's memory. One playthrough
 * serves the whole run, so Measure first closes whatever the picture before left open.
 */
using System.Diagnostics;
using Kerbside.Editor.Sharing;

namespace Kerbside.Tools.Measuring;

/// <summary>
/// Prints, for pictures of a level's code from a phone's size to far beyond a camera's, whether the game takes the level, how long
/// its longest frame is while it reads the picture, and how much more memory it then holds. Frames are paced at the game's rate,
/// without drawing, so that the reading competes for the processor as it would in play.
/// </summary>
static class PictureBench
{
    public const string Command = "bench-pictures";

    const double FrameMilliseconds = 1000.0 / 30;
    /// <summary>
    /// Bounds the wait for one picture, so that a reading that never ends is reported instead of
    /// hanging the run.
    /// </summary>
    const int PatienceSeconds = 120;

    public static int Run()
    {
        var folder = Directory.CreateTempSubdirectory("kerbside-pictures").FullName;
        try
        {
            using var play = Playthrough.InLobby();
            // The longest code has the smallest squares.
            var level = Profile.preset.levels.Select(each => Profile.preset.TryLoadLevelInfo(each.id)!.info).MaxBy(each => each.ByteLength)!;
            Console.WriteLine($"level: {level.id}");
            var (largest, most) = ("none", 0L);
            foreach (var (name, write, isDroppedAgain) in Pictures(level))
            {
                var file = Path.Combine(folder, name);
                write(file);
                var (outcome, seconds, longestFrame, extraMemory) = Measure(play, file, isDroppedAgain);
                Console.WriteLine($"{name}{(isDroppedAgain ? ", dropped again on a new window" : "")}: {outcome}, "
                    + $"{new FileInfo(file).Length / 1024} KB, read in {seconds:0.00} s, longest frame {longestFrame:0.0} ms, {extraMemory:0} MB more");
                // Pixels reads the size from the name: code-8000x6000.png splits into code, 8000,
                // 6000 and png, which makes 48,000,000. Of two pictures with as many pixels, the
                // earlier keeps the place.
                if (outcome == "level" && Pixels(name) > most)
                    (largest, most) = (name, Pixels(name));
                File.Delete(file);
            }
            Console.WriteLine($"largest_accepted: {largest}");
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The size that the name gives.</summary>
    static long Pixels(string name) =>
        name.Split('-', 'x', '.') is [.., var width, var height, _] ? long.Parse(width) * long.Parse(height) : 0;

    /// <summary>
    /// Each entry holds its writing as an action, so a picture is made only when Run comes to it,
    /// before its measurement begins.
    /// </summary>
    static IEnumerable<(string Name, Action<string> Write, bool IsDroppedAgain)> Pictures(LevelInfo level) =>
    [
        .. PicturesOnce(level).Select(picture => (picture.Name, picture.Write, false)),
        // The window is closed while it reads the largest picture that is read whole, and the picture is dropped on the next one.
        ("code-8000x6000.png", file => CodePhotos.WriteFlatPng(file, 8000, 6000, level, 1800), true),
    ];

    /// <summary>
    /// A name must end in width, x, height and extension, matching the size passed to the writer,
    /// because Pixels works from the name alone.
    /// </summary>
    static IEnumerable<(string Name, Action<string> Write)> PicturesOnce(LevelInfo level) =>
    [
        // The first preview that opens builds what every later one reuses.
        ("warm-up-1600x1200.jpg", file => CodePhotos.WritePhoto(file, level, 1600, 1200)),
        ("photo-4000x3000.jpg", file => CodePhotos.WritePhoto(file, level, 4000, 3000)),
        ("photo-8000x6000.jpg", file => CodePhotos.WritePhoto(file, level, 8000, 6000)),
        ("photo-12000x12000.jpg", file => CodePhotos.WritePhoto(file, level, 12_000, 12_000)),
        ("photo-12001x9000.jpg", file => CodePhotos.WritePhoto(file, level, 12_001, 9000)),
        ("code-8000x6000.png", file => CodePhotos.WriteFlatPng(file, 8000, 6000, level, 1800)),
        ("code-8001x6000.png", file => CodePhotos.WriteFlatPng(file, 8001, 6000, level, 1800)),
        // An interlaced picture is decoded whole at its own depth before it is shrunk.
        ("interlaced-grey-6000x4000.png", file => CodePhotos.WriteInterlacedPng(file, 6000, 4000, 0, 8, level, 1800)),
        ("interlaced-4800x5000.png", file => CodePhotos.WriteInterlacedPng(file, 4800, 5000, 6, 8, level, 1800)),
        ("interlaced-16-bit-4000x4000.png", file => CodePhotos.WriteInterlacedPng(file, 4000, 4000, 6, 16, level, 1800)),
        ("interlaced-16-bit-8000x6000.png", file => CodePhotos.WriteInterlacedPng(file, 8000, 6000, 6, 16, level, 1800)),
        ("code-12000x12000.png", file => CodePhotos.WriteFlatPng(file, 12_000, 12_000, level, 3000)),
        ("blank-12000x12000.png", file => CodePhotos.WriteFlatPng(file, 12_000, 12_000)),
        ("blank-12001x12001.png", file => CodePhotos.WriteFlatPng(file, 12_001, 12_001)),
        ("blank-40000x40000.png", file => CodePhotos.WriteFlatPng(file, 40_000, 40_000)),
    ];

    static (string Outcome, double Seconds, double LongestFrame, double ExtraMegabytes) Measure(Playthrough play, string file,
        bool isDroppedAgain)
    {
        // A preview left from the last picture would otherwise still be open at the end and count
        // as this one's level.
        WindowsManager.HideAllWindows(immediate: true);
        play.Step();
        LevelCodes.LoadFromGallery();
        var window = play.Window<OpenPictureWindow>();
        play.Run(1);

        // Garbage from writing the picture is collected first, so that it does not raise the
        // baseline and hide part of what the reading takes.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        var baseline = Environment.WorkingSet;
        var peak = baseline;
        using var sampling = new CancellationTokenSource();
        // Polls about once a millisecond beside the game's own steps, so that a peak in the middle
        // of a long frame can be seen too.
        var sampler = Task.Run(() =>
        {
            while (!sampling.IsCancellationRequested)
            {
                peak = Math.Max(peak, Environment.WorkingSet);
                Thread.Sleep(1);
            }
        });

        // The clock starts before the drop, so for a picture dropped again the seconds include
        // closing and reopening the window, while the longest frame covers only the steps of the
        // loop below.
        var (longest, clock) = (0.0, Stopwatch.StartNew());
        play.World.Input.DropFile(file);
        if (isDroppedAgain)
        {
            play.Step();
            window.Close();
            play.RunUntil(() => !window.Exists(), 5, "the window goes");
            LevelCodes.LoadFromGallery();
            window = play.Window<OpenPictureWindow>();
            play.Step();
            play.World.Input.DropFile(file);
        }
        // The reading may not have begun after the first frame, so a window that is not reading
        // counts as finished only once it has been seen reading.
        var isStarted = false;
        while (clock.Elapsed.TotalSeconds < PatienceSeconds)
        {
            var frame = Stopwatch.StartNew();
            play.Step();
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            isStarted |= window.IsReading;
            if (!window.Exists() || (isStarted && !window.IsReading) || window.failureNote.IsActive || window.refusalNote.IsActive)
                break;
            // A frame of 10 ms is followed by about 23 ms of sleep; Max keeps a slow frame from
            // asking for a negative time.
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, FrameMilliseconds - frame.Elapsed.TotalMilliseconds)));
        }
        var seconds = clock.Elapsed.TotalSeconds;
        sampling.Cancel();
        // The peak is read only after the sampler has ended, so no write to it is still under way.
        sampler.Wait();

        // The order decides: an open preview means success whatever became of the window, and the
        // failure note is asked last, when neither a fault nor a refusal explains the outcome.
        var outcome = WindowsManager.IsWindowOpened(nameof(LevelPreviewWindow)) ? "level"
            : !window.Exists() ? "no answer"
            : window.Fault is { } fault ? fault switch
            {
                PictureFault.TooLarge => "too large",
                PictureFault.NotAPicture => "not a picture",
                _ => "unreadable",
            }
            : window.Refusal is { } refusal ? $"level refused ({refusal})"
            : window.failureNote.IsActive ? "no level" : "no answer";
        return (outcome, seconds, longest, (peak - baseline) / 1024.0 / 1024);
    }
}
