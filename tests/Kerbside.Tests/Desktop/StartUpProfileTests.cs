using Kerbside.Desktop;

namespace Kerbside.Tests.Desktop;

/// <summary>The list of methods that the real program compiles ahead as it starts, as a new build, a crash or a full disk leave it.</summary>
[Trait("Kind", "Window")]
public sealed class StartUpProfileTests : IDisposable
{
    readonly PlayerHome home = new();

    string Folder => home.Folder;
    string Profile => Path.Combine(Folder, CompileAhead.FileName);

    public void Dispose() => home.Dispose();

    [Fact]
    public void AProfileThatTheRuntimeCannotUseIsReplacedByTheNextStartEvenIfThatIsKilled()
    {
        StartAndKill();
        Assert.Equal(0, Refusals());

        // A new build of the game has modules with new version ids, and the list still names those of the old one.
        var profile = File.ReadAllBytes(Profile);
        var module = typeof(Game).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        var at = profile.AsSpan().IndexOf(module);
        Assert.True(at >= 0, "The profile names the game's module by its version id.");
        Guid.NewGuid().ToByteArray().CopyTo(profile, at);
        File.WriteAllBytes(Profile, profile);
        StartAndKill();
        Assert.Equal(1, Refusals());

        File.WriteAllBytes(Profile, File.ReadAllBytes(Profile)[..3000]);
        StartAndKill();
        Assert.Equal(2, Refusals());

        File.WriteAllBytes(Profile, []);
        StartAndKill();
        Assert.Equal(3, Refusals());

        StartAndKill();
        Assert.Equal(3, Refusals());
        Assert.DoesNotContain(" Exception: ", File.ReadAllText(Path.Combine(Folder, "kerbside.log")));
    }

    [Fact]
    public void AStartThatEndsBeforeItsFirstSceneLeavesTheListThatItPlayed()
    {
        StartAndKill();
        using (var failed = home.Start(("DISPLAY", ":4242")))
        {
            failed.StandardError.ReadToEnd();
            failed.WaitForExit();
            Assert.NotEqual(0, failed.ExitCode);
        }

        StartAndKill();
        Assert.Equal(0, Refusals());
    }


    // Starts the program, waits until it has drawn its first scene and written its list, and kills it. The copy that a start
    // keeps of the list it played goes only then.
    void StartAndKill()
    {
        var before = File.Exists(Profile) ? File.GetLastWriteTimeUtc(Profile) : default;
        using var game = home.Start();
        try
        {
            XWindow.WaitUntil(
                () => File.Exists(Profile) && File.GetLastWriteTimeUtc(Profile) != before && !File.Exists(Profile + ".kept"),
                "the first scene writes the profile");
            Thread.Sleep(500);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    int Refusals() => File.ReadLines(Path.Combine(Folder, "kerbside.log")).Count(line => line.Contains("start-up profile was of no use"));
}
