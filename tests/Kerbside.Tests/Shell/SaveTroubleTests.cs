using Kerbside.Services.Adverts.Consent;
using Kerbside.Tests.Engine;

namespace Kerbside.Tests.Shell;

public sealed class SaveTroubleTests
{
    const string Saved = "cannot be saved", Unread = "could not be read";

    [Theory]
    [InlineData("full", "the disk is full")]
    [InlineData("read-only", "the folder cannot be written")]
    [InlineData("damaged and full", "the disk is full")]
    [InlineData("damaged and read-only", "the folder cannot be written")]
    [InlineData("cut short beside its log and read-only", "the folder cannot be written")]
    [InlineData("cut short beside its log without its index and read-only", "the folder cannot be written")]
    [InlineData("all in its log without its index, full", "the disk is full")]
    [InlineData("all in its log without its index, read-only", "the folder cannot be written")]
    [InlineData("a folder in the place of its log", "a folder named preferences.db-wal is in the way")]
    public void ProgressThatCannotBeOpenedIsNeverTakenForAFirstRun(string trouble, string reason)
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        using (var store = new SqliteStore(database))
        using (Playthrough.InLobby(new() { Store = store }, WinThreeLevels)) { }
        var isDamaged = trouble.Contains(" and ");
        var isAllInTheLog = trouble.StartsWith("all in its log");
        if (trouble.StartsWith("damaged"))
            File.WriteAllText(database, string.Concat(Enumerable.Repeat("garbage", 500)));
        byte[]? log = null;
        if (trouble.StartsWith("cut"))
        {
            (var whole, log) = StoreTests.LeaveALog(database);
            File.WriteAllBytes(database, whole[..8192]);
            if (trouble.Contains("without its index"))
                File.Delete(database + "-shm");
        }
        if (isAllInTheLog)
        {
            (var file, log) = StoreTests.LeaveAllInTheLog(database);
            Assert.Equal(4096, file.Length);
        }
        var stored = File.ReadAllBytes(database);

        if (trouble.StartsWith("a folder"))
            Directory.CreateDirectory(database + "-wal");
        else if (trouble.Contains("full"))
            disk.Fill();
        else
            disk.MakeReadOnly();
        using var unopened = new SqliteStore(database);
        using var play = Playthrough.Boot(new() { Store = unopened, IsAgeUnanswered = true, ExpectedErrors = [Unread] });

        // Progress that could not be read is said to be so, in the file that is named, and stays where it lies.
        var offer = play.Window<ConfirmDialog>();
        Assert.Equal(SceneNames.Lobby, Scenes.Current);
        Assert.Contains(isDamaged ? Unread : Saved, offer.message.Text);
        Assert.Contains(reason, offer.message.Text);
        if (isDamaged)
            Assert.Contains($"preferences.db is left where it lies, in\n{disk.Folder}\nNothing new can be saved there yet", offer.message.Text);
        Assert.Empty(play.OverflowingTexts());
        // Progress all in a log whose index cannot be made cannot be read at all, and is not taken for damaged either.
        var won = Profile.preset.levels.Count(level => level.state == LevelState.Completed);
        Assert.Equal(isDamaged || isAllInTheLog ? (0, 0) : (9, 3), (Profile.coins, won));

        play.Click("Yes");
        play.Run(3);
        Assert.Equal(SceneNames.Lobby, Scenes.Current);
        Assert.Empty(play.FindAll<AgeQuestionDialog>());
        Assert.Empty(WindowsManager.GetOpenedWindows());

        // Nor does room that comes back in the same run: it started from what could be read.
        disk.Free();
        disk.MakeWritable();
        Profile.coins += 5;
        play.Run(3);
        Assert.Equal(stored, File.ReadAllBytes(database));
        if (log == null)
            Assert.False(new FileInfo(database + "-wal") is { Exists: true, Length: > 0 });
        else
            Assert.Equal(log, File.ReadAllBytes(database + "-wal"));
    }

    [Theory]
    [InlineData("cut at 8192")]
    [InlineData("cut at 12000")]
    [InlineData("cut at 8192 beside its log")]
    [InlineData("noise")]
    public void ProgressThatCouldNotBeReadIsToldBeforeAnyQuestionOfANewPlayer(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("kerbside-");
        try
        {
            // The campaign's own levels, whose records fill more than a page, as a player's do.
            var database = Path.Combine(folder.FullName, "preferences.db");
            using (var store = new SqliteStore(database))
            using (Playthrough.InLobby(new() { Store = store }, WinThreeLevels)) { }

            // As a game killed in play leaves it, with the log of its last commit beside it.
            var (whole, log) = damage.EndsWith("beside its log") ? StoreTests.LeaveALog(database) : (File.ReadAllBytes(database), null);
            Assert.True(whole.Length > 12_000);
            byte[] damaged = damage == "noise" ? [.. whole.Select((_, at) => (byte)(at * 7919 % 251))] : whole[..int.Parse(damage.Split(' ')[2])];
            File.WriteAllBytes(database, damaged);

            using var reopened = new SqliteStore(database);
            using var play = Playthrough.Boot(new() { Store = reopened, IsAgeUnanswered = true, ExpectedErrors = [Unread] });

            // Quitting leaves the files as they were found, and the next start asks again.
            foreach (var answer in (string[])["No", "Yes"])
            {
                // Neither Escape nor a click beside it answers, and there is no scene behind it to be left in.
                var offer = play.Window<ConfirmDialog>();
                play.Press(Key.Escape);
                play.Click(new Vector2(play.World.ScreenSize.X / 2, 10));
                play.Run(3);
                Assert.Equal(("DamagedStoreDialog", "Start"), (offer.type, Scenes.Current));
                Assert.Equal([offer], WindowsManager.GetOpenedWindows());
                Assert.Contains(Unread, offer.message.Text);
                Assert.Contains($"preferences.db.damaged1 in\n{folder.FullName}\n", offer.message.Text);

                play.Click(answer);
                if (answer == "No")
                {
                    Assert.True(play.World.QuitRequested);
                    play.Restart();
                }
            }

            // Starting over is a first run, with its questions.
            play.WaitForScene(SceneNames.Level);
            play.Window<AgeQuestionDialog>();
            play.Restart();
            Assert.Empty(play.FindAll<ConfirmDialog>());
            Assert.Equal((0, 0), (Profile.coins, Profile.preset.levels.Count(level => level.state == LevelState.Completed)));
            Assert.Equal(log == null ? ["preferences.db.damaged1"] : ["preferences.db.damaged1", "preferences.db.damaged1-shm", "preferences.db.damaged1-wal"],
                folder.GetFiles("*.damaged*").Select(file => file.Name).Order());
            Assert.Equal(damaged, File.ReadAllBytes(database + ".damaged1"));
            if (log != null)
                Assert.Equal(log, File.ReadAllBytes(database + ".damaged1-wal"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void QuitLeavesTheGame()
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        File.WriteAllText(database, "garbage");
        disk.MakeReadOnly();
        using var store = new SqliteStore(database);
        using var play = Playthrough.Boot(new() { Store = store, ExpectedErrors = [Unread] });

        play.Window<ConfirmDialog>();
        play.Click("No");
        Assert.True(play.World.QuitRequested);
    }

    [Fact]
    public void AWinThatTheFullDiskRefusesBringsTheMessageOnceUntilASaveSucceeds()
    {
        using var disk = new SmallDisk();
        var database = Path.Combine(disk.Folder, "preferences.db");
        using var store = new SqliteStore(database);
        using var play = Playthrough.OnBoard(Campaigns.Board, new() { CampaignIndex = 0, Rig = Campaigns.Generated() with { Store = store } });
        play.ExpectError("could not be saved");

        disk.Fill();
        play.DriveTo(0, 2).Window<LevelCompleteWindow>();
        var message = play.Window<MessageDialog>();
        Assert.Contains(Saved, message.message.Text);
        Assert.Contains("the disk is full", message.message.Text);
        Assert.Contains(Platform.PlayerFolder, message.message.Text);

        // The same cause again is not told again, and the retry goes on behind. The change is larger than the room that the log
        // keeps for reuse, so that it cannot slip through into the log's old pages while the disk is full.
        play.Click("Ok");
        Profile.coins += 1;
        Preferences.SetString("Padding", new string('x', 256 * 1024));
        play.Run(5);
        Assert.DoesNotContain(WindowsManager.GetOpenedWindows(), window => window is MessageDialog);

        disk.Free();
        play.Run(3);
        Assert.Null(Preferences.SaveFault);
        Assert.DoesNotContain(WindowsManager.GetOpenedWindows(), window => window is MessageDialog);

        disk.Fill();
        Profile.coins += 1;
        Assert.Contains(Saved, play.Window<MessageDialog>().message.Text);

        disk.Free();
        var coins = Profile.coins;
        play.Run(3);
        play.Restart(killed: true);
        Assert.Equal((LevelState.Completed, coins), (Profile.preset.levels[0].state, Profile.coins));
    }

    /// <summary>
    /// A player's folder that could not be made at start-up, and that another copy of the game took first once it could be: the
    /// message that promised a later save gives way to one that says that nothing of this run can be kept there, and offers to
    /// quit. The refusals that follow tell nothing more, and nothing reaches the disk.
    /// </summary>
    [Theory, MemberData(nameof(Data.TranslationTests.Languages), MemberType = typeof(Data.TranslationTests))]
    public void ASaveThatAnotherCopyRefusesTakesBackThePromiseOfALaterSaveAndOffersToQuit(string language)
    {
        var platform = new FakePlatform { Language = language };
        var database = Path.Combine(platform.PlayerFolder, "preferences.db");
        IOException refusal = new("No such folder can be made here.");
        Folders.Writing = folder =>
        {
            if (folder == platform.PlayerFolder)
                throw refusal;
        };
        try
        {
            using var store = new SqliteStore(database);
            RigOptions options = new() { Store = store, Platform = platform, ExpectedErrors = ["could not be made", "could not be saved"] };
            using var play = Playthrough.Boot(options);
            var promise = play.Window<MessageDialog>();
            Assert.Equal(Told("SaveTrouble_Message", StoreFault.ReadOnly), promise.message.Text);

            refusal = new StoreException(StoreFault.TakenByAnotherCopy, "Another copy of the game keeps the files.");
            Profile.coins += 1;
            var offer = play.Window<ConfirmDialog>();
            Assert.False(promise.shown);
            Assert.Equal(Told("SaveTrouble_TakenMessage", StoreFault.TakenByAnotherCopy), offer.message.Text);
            if (language == "en")
                Assert.Contains("another copy of Kerbside keeps your files", offer.message.Text);
            Assert.Empty(play.OverflowingTexts());

            Profile.coins += 1;
            play.Run(5);
            Assert.Equal([offer], WindowsManager.GetOpenedWindows().OfType<NoticeDialog>());
            play.Click("No");
            Assert.True(play.World.QuitRequested);
            Assert.False(File.Exists(database));
        }
        finally
        {
            Folders.Writing = null;
        }

        string Told(string message, StoreFault fault) =>
            string.Format(Strings.Get(message), Strings.Get($"SaveTrouble_{fault}"), platform.PlayerFolder);
    }

    static void WinThreeLevels()
    {
        Campaigns.Complete(0, 3, 3);
        Profile.coins = 9;
    }
}
