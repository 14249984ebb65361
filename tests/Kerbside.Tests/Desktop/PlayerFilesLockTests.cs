using Kerbside.Desktop;

namespace Kerbside.Tests.Desktop;

/// <summary>
/// The lock of a player's folder whose place was taken when the first copy started: a file stood there. The place comes free
/// while the first copy runs, and a second copy reaches the folder by another way.
/// </summary>
public sealed class PlayerFilesLockTests : IDisposable
{
    readonly DirectoryInfo home = Directory.CreateTempSubdirectory("kerbside-lock-");
    readonly string folder, link, running, elsewhere;

    public PlayerFilesLockTests()
    {
        Directory.CreateDirectory(Path.Combine(home.FullName, "data"));
        folder = Path.Combine(home.FullName, "data", "kerbside");
        File.WriteAllText(folder, "in the folder's place");
        link = Path.Combine(home.FullName, "link");
        Directory.CreateSymbolicLink(link, Path.Combine(home.FullName, "data"));
        running = Directory.CreateDirectory(Path.Combine(home.FullName, "running")).FullName;
        elsewhere = Directory.CreateDirectory(Path.Combine(home.FullName, "elsewhere")).FullName;
    }

    public void Dispose()
    {
        Folders.Writing = null;
        home.Delete(recursive: true);
    }

    /// <summary>How the second copy names the folder, and where it keeps the files of running programs.</summary>
    public static TheoryData<bool, bool> Ways => new() { { true, false }, { false, true }, { true, true } };

    [Theory]
    [MemberData(nameof(Ways))]
    public void ACopyThatFoundNoFolderHoldsItOnceMadeAndASecondCopyIsRefused(bool throughLink, bool fromElsewhere)
    {
        using var first = FirstCopyWhosePlaceComesFree();

        // The first copy's next save makes the folder.
        File.WriteAllText(Folders.MakeFor(Path.Combine(folder, "preferences.db")), "saved");

        using (var second = Second(throughLink, fromElsewhere))
            Assert.Null(second);
        File.AppendAllText(Folders.MakeFor(Path.Combine(folder, "preferences.db")), " again");
        Assert.Equal("saved again", File.ReadAllText(Path.Combine(folder, "preferences.db")));
    }

    /// <summary>A second copy that made the folder before the first wrote there keeps it, and the first writes nothing in it.</summary>
    [Fact]
    public void ACopyThatFoundNoFolderWritesNothingInOneThatAnotherCopyMadeAndKeeps()
    {
        using var first = FirstCopyWhosePlaceComesFree();
        var second = Second(throughLink: false, fromElsewhere: true);
        Assert.NotNull(second);

        // Refused for a reason that the store tells the player.
        void IsRefused(params string[] file)
        {
            var refusal = Assert.Throws<StoreException>(() => Folders.MakeFor(Path.Combine([folder, .. file])));
            Assert.Equal(StoreFault.TakenByAnotherCopy, refusal.Fault);
        }
        IsRefused("preferences.db");
        IsRefused("LevelCodes", "level.png");
        Assert.False(File.Exists(Path.Combine(folder, "preferences.db")));

        // Once that copy has gone, this one still knows nothing of what it saved, and writes nothing over it.
        second.Dispose();
        IsRefused("preferences.db");

        // Files outside the player's folder are not the lock's concern.
        Folders.MakeFor(Path.Combine(home.FullName, "other", "file"));
    }

    /// <summary>A write refused in a folder within the player's makes no folder there either: the other copy's files stay as it left them.</summary>
    [Fact]
    public void ARefusedWriteInAFolderWithinMakesNoFolder()
    {
        using var first = FirstCopyWhosePlaceComesFree();
        using var second = Second(throughLink: false, fromElsewhere: true);
        Assert.NotNull(second);

        Assert.Throws<StoreException>(() => Folders.MakeFor(Path.Combine(folder, "LevelCodes", "level.png")));
        Assert.Equal(["kerbside.lock"], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>A first write in a folder within the player's takes the lock as one in the player's folder does.</summary>
    [Fact]
    public void AWriteInAFolderWithinTakesTheLock()
    {
        using var first = FirstCopyWhosePlaceComesFree();
        File.WriteAllText(Folders.MakeFor(Path.Combine(folder, "LevelCodes", "level.png")), "code");

        using (var second = Second(throughLink: true, fromElsewhere: true))
            Assert.Null(second);
    }

    [Fact]
    public void ALinkToTheFolderOrAboveItNamesTheSameLock()
    {
        File.Delete(folder);
        Assert.Equal(PlayerFilesLock.PathFor(folder, running), PlayerFilesLock.PathFor(Path.Combine(link, "kerbside"), running));
        Directory.CreateDirectory(folder);
        Directory.CreateSymbolicLink(Path.Combine(home.FullName, "direct"), folder);
        Assert.Equal(PlayerFilesLock.PathFor(folder, running), PlayerFilesLock.PathFor(Path.Combine(home.FullName, "direct"), running));
        Assert.NotEqual(PlayerFilesLock.PathFor(folder, running), PlayerFilesLock.PathFor(Path.Combine(home.FullName, "other"), running));
    }

    /// <summary>
    /// Where the system keeps no folder for the user's running programs, the lock lies in the user's own cache, never in the
    /// temporary folder that every user shares; a place that is not a full path is no place.
    /// </summary>
    [Fact]
    public void WithoutAFolderForRunningProgramsTheLockLiesInTheUsersOwnCache()
    {
        var cache = Path.Combine(home.FullName, "cache");
        Dictionary<string, string> variables = new() { ["XDG_RUNTIME_DIR"] = "relative", ["XDG_CACHE_HOME"] = cache, ["HOME"] = elsewhere };
        string? Variable(string name) => variables.GetValueOrDefault(name);

        Assert.Equal(Path.Combine(cache, "kerbside"), PlayerFilesLock.PlaceFrom(Variable));
        Assert.True(Directory.Exists(Path.Combine(cache, "kerbside")));
        variables.Remove("XDG_CACHE_HOME");
        Assert.Equal(Path.Combine(elsewhere, ".cache", "kerbside"), PlayerFilesLock.PlaceFrom(Variable));
        variables.Remove("HOME");
        Assert.Null(PlayerFilesLock.PlaceFrom(Variable));
        variables["XDG_RUNTIME_DIR"] = elsewhere;
        Assert.Equal(elsewhere, PlayerFilesLock.PlaceFrom(Variable));
    }

    /// <summary>The first copy, started while a file stood in the folder's place, with its writes watched; the place is then freed.</summary>
    PlayerFilesLock FirstCopyWhosePlaceComesFree()
    {
        var first = PlayerFilesLock.Take(folder, running);
        Assert.NotNull(first);
        Folders.Writing = first.BeforeWriting;
        File.Delete(folder);
        return first;
    }

    // Another process, which the first copy's watch of its own writes does not see.
    PlayerFilesLock? Second(bool throughLink, bool fromElsewhere)
    {
        var firstWatch = Folders.Writing;
        Folders.Writing = null;
        try
        {
            return PlayerFilesLock.Take(throughLink ? Path.Combine(link, "kerbside") : folder, fromElsewhere ? elsewhere : running);
        }
        finally
        {
            Folders.Writing = firstWatch;
        }
    }
}
