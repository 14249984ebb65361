/*
 * Checks small duties of the desktop program that do not depend on each other: pacing frames,
 * knowing the system's language, bounding the log and making the player's folder. The tests that
 * write files do so in the folder of a FakePlatform of their own.
 */
using System.Globalization;

namespace Kerbside.Tests.Desktop;

public sealed class HousekeepingTests
{
    [Fact]
    public void FramesComeEvenlyAndALongStallIsNotMadeUp()
    {
        var pacer = new FramePacer();
        double[] times = [0, 0.5, 1.1, 1.9, 4.2, 100.5, 100.9, 101.1];

        // At 4.2 the frames of 2, 3 and 4 are due. The stall until 100.5 yields four and the rest
        // are dropped, yet the beat stays on whole numbers, so the next comes by 101.1.
        Assert.Equal([1, 0, 1, 0, 3, 4, 0, 1], times.Select(now => pacer.TakeDueFrames(now, frameLength: 1)));
    }

    [Fact]
    public void TheSystemsLanguageOutlastsTheSwitchToTheInvariantCulture()
    {
        CultureInfo.CurrentUICulture = new("de-AT");
        // Made while the culture is still German, so the language has to be taken now; the region
        // is dropped.
        var platform = new DesktopPlatform();
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        Assert.Equal("de", platform.Language);
    }

    [Fact]
    public void TheLogKeepsItsNewestWholeLinesWithinItsLimit()
    {
        using var platform = new FakePlatform();
        var path = Path.Combine(platform.PlayerFolder, "kerbside.log");
        var log = new LogFile(path, limit: 1000);

        for (var i = 0; i < 200; i++)
            log.Write(new(LogType.Log, $"line {i}"));

        // The lower bound makes sure that trimming keeps a good part of the log and not just its
        // last line.
        Assert.InRange(new FileInfo(path).Length, 400, 1000);
        Assert.All(File.ReadAllLines(path), line => Assert.Matches(@"^\d{4}-.* Log: line \d+$", line));
        Assert.EndsWith("line 199\n", File.ReadAllText(path));
    }

    [Fact]
    public void ThePlayersFilesMakeTheirFolderOnceItsPlaceIsFree()
    {
        using var platform = new FakePlatform();
        var place = Path.Combine(platform.PlayerFolder, "kerbside");
        var (log, code) = (Path.Combine(place, "kerbside.log"), Path.Combine(place, "LevelCodes", "code.png"));
        File.WriteAllText(place, "somebody else's");

        // A file stands where the folder should be, so both writers must fail and leave its
        // content alone.
        Assert.ThrowsAny<IOException>(() => new BoundedFile(log, 1000).Append("lost"));
        Assert.ThrowsAny<IOException>(() => PictureFile.WritePng(code, new Texture(2, 2)));
        Assert.Equal("somebody else's", File.ReadAllText(place));

        File.Delete(place);
        new LogFile(log).Write(new(LogType.Log, "written"));
        PictureFile.WritePng(code, new Texture(2, 2));
        Assert.EndsWith("Log: written", File.ReadAllText(log).Trim());
        Assert.True(File.Exists(code));
    }
}
