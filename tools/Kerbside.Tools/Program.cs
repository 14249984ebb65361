// Runs the one command named on the command line and ends with an exit code. Arguments starting
// with two dashes are settled first, wherever they stand, and the remaining words pick the command
// by count and position. Words that fit no command print the usage to the error stream and return
// 2.
const string Usage = """
    gallery <dir> [filter] [--large]   pictures whose paths contain the filter, at 540 x 960 or else 1080 x 1920
            [--language=<code>]        in that language instead of English
    bench                              figures of speed and memory
    bench-pictures                     what reading pictures of codes costs the frames and the memory
    monkey <seed> <frames>             random play, until something goes wrong
    """;

var scale = args.Contains("--large") ? 2 : 1;
// Set before any command runs. "--language=de" splits at the equals sign and yields "de"; without
// the option, the null carries through to "en".
FakePlatform.DefaultLanguage = Array.Find(args, argument => argument.StartsWith("--language="))?.Split('=')[1] ?? "en";
switch (args.Where(argument => !argument.StartsWith("--")).ToArray())
{
    // The filter is optional, but a second word after the folder fails the guard and ends at the
    // usage text.
    case ["gallery", var folder, .. var filter] when filter.Length <= 1:
        var gallery = Gallery.Write(folder, filter.FirstOrDefault(""), scale);
        foreach (var failure in gallery.Failures)
            Console.Error.WriteLine(failure);
        // Failures count as matches, so a filter whose pictures all failed gets the summary
        // instead.
        if (gallery.Pictures == 0 && gallery.Failures.Count == 0)
            Console.WriteLine($"No picture's path contains \"{filter.FirstOrDefault("")}\".");
        else
            Console.WriteLine($"{Many(gallery.Pictures, "picture")} in {folder}, and {Many(gallery.Sheets, "contact sheet")} of them in "
                + $"{Path.Combine(folder, "sheets")}{(gallery.Failures.Count > 0 ? $"; {Many(gallery.Failures.Count, "picture")} could not be made" : "")}.");
        return gallery.IsWhole ? 0 : 1;
    case ["bench"]:
        return Bench.Run();
    case ["bench", Startup.Command]:
        Startup.Run();
        return 0;
    case ["bench", Workload.FindFullestCommand]:
        Bench.FindFullest();
        return 0;
    case [PictureBench.Command]:
        return PictureBench.Run();
    case ["monkey", var seed, var frames]:
        var monkey = new Monkey(int.Parse(seed));
        monkey.Run(int.Parse(frames));
        Console.WriteLine($"Nothing went wrong in {string.Join(", ", monkey.Visited)}.");
        Console.WriteLine($"Paid by the win windows and {string.Join(", ", monkey.PaidBy)}.");
        Console.WriteLine($"Killed {monkey.Kills} times, {monkey.KillsOnDisk} of them on the store on disk.");
        return 0;
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}

// Zero takes the plural, as in "0 pictures"; only nouns that add a plain s fit.
static string Many(int count, string thing) => count == 1 ? $"1 {thing}" : $"{count} {thing}s";
