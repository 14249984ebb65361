/*
 * Boots the game on a simulated rig and checks what has happened by the time a scene stands: the
 * scene chosen, the music, the version, the replayed log and the fade between scenes. Each test
 * builds its own Playthrough or Rig, which is disposed at its end, and moves time on by stepping
 * it. Results are then read from static state such as Profile, Scenes and SoundManager, so
 * whatever a test sets there has to be set before the step that reads it.
 */
namespace Kerbside.Tests.Shell;

public sealed class StartUpTests
{
    [Fact]
    public void AFirstRunOpensTheFirstLevelAndTurnsTheMusicUpAndALaterOneOpensTheLobby()
    {
        using var play = Playthrough.Boot();
        Assert.Equal((SceneNames.Level, Profile.preset.levels[0]), (Scenes.Current, Profile.currentLevel));
        Assert.Equal((SoundManager.Mode.Level, 0.3f), (SoundManager.instance!.music.mode, SoundManager.musicVolume));

        // Both values are changed before the restart, so the second boot can show 0.8 only by
        // reading back what was stored.
        Profile.isFirstRun = false;
        SoundManager.musicVolume = 0.8f;
        play.Restart();
        Assert.Equal(SceneNames.Lobby, Scenes.Current);
        Assert.Equal((SoundManager.Mode.Menu, 0.8f), (SoundManager.instance.music.mode, SoundManager.musicVolume));
        Assert.True(Preferences.HasKey("Profile.Data"));
    }

    [Fact]
    public void AVolumeChosenBeforeTheRemoteConfigurationArrivesIsKept()
    {
        using var rig = new Rig();
        Scenes.Load(0);
        // Writes the volume on frame 1 alone, which is before the message awaited below. The node
        // is kept across scenes so that it outlives the one it was spawned in.
        Node.Of("Player").Spawn().Add(new Follower(() =>
        {
            if (SoundManager.initialized && Time.FrameCount == 1)
                SoundManager.musicVolume = 0.7f;
        })).Node.KeepAcrossScenes();

        rig.RunUntil(() => rig.Messages.Exists(message => message.Text.Contains("End of remote config")));
        Assert.Equal(0.7f, SoundManager.musicVolume);
    }

    /// <summary>
    /// The number in brackets becomes the last part of the version and the line break is dropped.
    /// Text without a number gives 0.0 and logs an error.
    /// </summary>
    [Theory]
    [InlineData("1.4 (7)\n", "1.4.7")]
    [InlineData("2.1.0 (45)", "2.1.0.45")]
    [InlineData("one", "0.0")]
    public void TheVersionIsReadFromItsDisplayedForm(string displayed, string version)
    {
        using var rig = new Rig(new() { Texts = { ["versionDisplayed"] = displayed } });
        Scenes.Load(1);

        Assert.Equal(Version.Parse(version), App.version);
        Assert.Equal(version == "0.0", rig.Messages.Exists(message => message.IsError));
        rig.ExpectError("holds no version");
    }

    [Fact]
    public void TheLastFiftyMessagesOfTheBootAreLoggedAgainWithTheirSeverity()
    {
        using var rig = new Rig();
        rig.ExpectError("Early");
        Scenes.Load(0);
        // Sixty warnings and one exception are more than the fifty kept, so the oldest must drop
        // out.
        for (var i = 0; i < 60; i++)
            Log.Warning($"{i}");
        Log.Exception(new IOException("Early"));
        rig.Step();

        // The warnings themselves are bare numbers, so the separator picks out the replayed
        // copies.
        var replayed = rig.Messages.FindAll(message => message.Text.Contains(" : "));
        Assert.Equal(50, replayed.Count);
        Assert.Equal(
            [new(LogType.Warning, "Warning : 59"), new(LogType.Error, "Exception : IOException: Early")],
            replayed.SkipWhile(message => message.Text != "Warning : 59").Take(2));
        Assert.Empty(rig.FindAll<LogSaver>());
    }

    [Fact]
    public void AChangeOfSceneRunsItsStepsOnceInOrderWhilePausedAndSwallowsClicks()
    {
        using var play = Playthrough.InLobby();
        List<string> steps = [];
        void Note(string step) => steps.Add($"{step} {Scenes.Current} {WindowsManager.openedWindowsCount}");
        ScenesManager.OnFadeOutComplete += () => Note("covered");
        ScenesManager.OnSceneUnloaded += () => Note("unloaded");
        ScenesManager.OnLoadComplete += () => Note("loaded");
        ScenesManager.OnFadeInComplete += () => Note("uncovered");
        WindowsManager.ShowWindow<InputDialog>();
        WindowsManager.ShowMessage(MessageDialog.Kind.Info, "Update", immediate: true).keepOnSceneChange = true;
        // With the clock stopped, the fade must run on unscaled time to finish.
        Time.Scale = 0;
        play.Step();
        Assert.True(play.CanClick("MessageDialog/Ok"));

        ScenesManager.LoadScene(SceneNames.LevelEditor);
        Assert.False(play.CanClick("MessageDialog/Ok"));
        play.Step(3);
        // This second request comes three steps into the first. The steps below still run once and
        // end in the lobby, so it changes the destination without starting another fade.
        ScenesManager.LoadScene(SceneNames.Lobby);
        play.WaitForScene(SceneNames.Lobby);

        Assert.Equal(["covered Lobby 1", "unloaded Empty 1", "loaded Lobby 1", "uncovered Lobby 1"], steps);
        Assert.True(play.CanClick("MessageDialog/Ok"));
    }

    /// <summary>
    /// A level's own skin wins, a missing or unknown one falls back, the list of levels ignores it,
    /// and the editor has no skin and fades to black.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Level, null, "CandyLand")]
    [InlineData(SceneNames.Level, "Circus", "Circus")]
    [InlineData(SceneNames.Level, "Moon", "Summer")]
    [InlineData(SceneNames.LevelsList, "Circus", "CandyLand")]
    [InlineData(SceneNames.LevelEditor, "Circus", null)]
    public void TheFadeTakesTheColourOfWhereItLeads(string scene, string? ownSkin, string? skin)
    {
        using var play = Playthrough.InLobby();
        Profile.currentLevel = Profile.preset.GetLevelById(Profile.presetEpisodes[1].info.levels[0].id);
        Profile.currentLevel!.info.skin = ownSkin;
        Profile.preset.pageIndex = 1;

        ScenesManager.LoadScene(scene);
        // The alpha is evened out because the fade has only just begun.
        Assert.Equal(Info.GetSkin(skin)?.backColor ?? Color.Black, ScenesManager.instance!.fade.back.Color.WithAlpha(1));
    }
}
