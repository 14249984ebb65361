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
        StartAndKill(refusals: 0);
        Assert.Equal(0, Refusals());

        // A new build of the game has modules with new version ids, and the list still names those of the old one.
        var profile = File.ReadAllBytes(Profile);
        var module = typeof(Game).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        var at = profile.AsSpan().IndexOf(module);
        Assert.True(at >= 0, "The profile names the game's module by its version id.");
        Guid.NewGuid().ToByteArray().CopyTo(profile, at);
        File.WriteAllBytes(Profile, profile);
        StartAndKill(refusals: 1);
        Assert.Equal(1, Refusals());

        File.WriteAllBytes(Profile, File.ReadAllBytes(Profile)[..3000]);
        StartAndKill(refusals: 2);
        Assert.Equal(2, Refusals());

        File.WriteAllBytes(Profile, []);
        StartAndKill(refusals: 3);
        Assert.Equal(3, Refusals());

        StartAndKill(refusals: 3);
        Assert.Equal(3, Refusals());
        Assert.DoesNotContain(" Exception: ", File.ReadAllText(Path.Combine(Folder, "kerbside.log")));
    }

    [Fact]
    public void AStartThatEndsBeforeItsFirstSceneLeavesTheListThatItPlayed()
    {
        StartAndKill(refusals: 0);
        using (var failed = home.Start(("DISPLAY", ":4242")))
        {
            failed.WaitForExit("the start gives up");
            Assert.NotEqual(0, failed.ExitCode);
        }

        StartAndKill(refusals: 0);
        Assert.Equal(0, Refusals());
    }


    // Starts the program, waits until it has drawn its first scene and written its list whole, and kills it. The runtime writes
    // the list in place, and the copy that a start keeps of the list it played goes only then; the start tells just after
    // whether its list was of no use, so the log must have told the refusals expected by then. A refusal that should not come
    // can only be missed, not waited for.
    void StartAndKill(int refusals)
    {
        var before = File.Exists(Profile) ? File.GetLastWriteTimeUtc(Profile) : default;
        using var game = home.Start();
        Poll.Until(() => File.Exists(Profile) && File.GetLastWriteTimeUtc(Profile) != before && !game.HasOpen(Profile)
            && !File.Exists(Profile + ".kept") && Refusals() >= refusals, "the first scene writes the profile");
    }

    int Refusals()
    {
        var log = Path.Combine(Folder, "kerbside.log");
        return File.Exists(log) ? File.ReadLines(log).Count(line => line.Contains("start-up profile was of no use")) : 0;
    }
}
