/*
 * Runs SoundManager in a bare rig, without lobby or windows, and judges it by what its audio
 * sources do. The constructor boots it anew for each test, and the tests call its static members
 * directly, step the rig's frames or seconds, then read clip, volume and position from the
 * sources. Effects need LoadFrames steps after the first call before they sound, while music is
 * awaited by StartMusic. The order of calls and steps is therefore part of what each test checks.
 */
using static Kerbside.Shell.Sound.SoundManager;

namespace Kerbside.Tests.Shell;

public sealed class SoundManagerTests : IDisposable
{
    const string Goo = SoundFX.Game_Goo;
    const string Train = SoundFX.Game_Train;
    const string Scanner = SoundFX.Game_TeleportScanner;
    const int LoadFrames = 2;

    readonly Rig rig = new();

    public SoundManagerTests() => Boot();

    static AudioSource Music => instance!.music.musicAudioSource;

    /// <summary>
    /// Paused sources are not counted, as IsPlaying is false for them.
    /// </summary>
    static List<AudioSource> Sounding => [.. instance!.effects.Sources.Where(source => source.IsPlaying)];

    static string Playing => string.Join(' ', Sounding.Select(source => source.Clip!.Name));

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Serves the constructor and also the test that restarts the rig, which needs a new manager to
    /// read the stored settings.
    /// </summary>
    static void Boot()
    {
        Node.Of("Sound").With(new SoundManager()).Spawn();
        Init();
    }

    /// <summary>
    /// The volume has to be raised first, since it is 0 by default; the wait then covers the
    /// loading of the track.
    /// </summary>
    void StartMusic(Action play)
    {
        musicVolume = 0.5f;
        play();
        rig.RunUntil(() => Music.IsPlaying);
    }

    [Fact]
    public void SettingsAreStoredWhenTheyChangeAndSurviveARestart()
    {
        Assert.False(Preferences.HasKey("SoundManager.Info"));
        (soundVolume, soundEnabled, musicVolume) = (0.456f, false, 0.3f);
        // Volumes are stored to two decimals and switches as 0 or 1, so 0.456 becomes 0.46 and is
        // still 0.46 after the restart.
        Assert.Equal("""{"se":0,"sv":0.46,"me":1,"mv":0.3}""", Preferences.GetString("SoundManager.Info"));

        rig.Restart();
        Boot();
        Assert.Equal((false, 0.46f, true, 0.3f), (soundEnabled, soundVolume, musicEnabled, musicVolume));
        Assert.Equal(0.09f, Music.Volume, tolerance: 1e-5f);
    }

    [Theory]
    [InlineData("{me:2}", false)]
    [InlineData("not json", true)]
    [InlineData("[1]", true)]
    public void WhatIsNotStoredKeepsItsDefault(string stored, bool music)
    {
        rig.ExpectError("is damaged");
        Preferences.SetString("SoundManager.Info", stored);
        // The manager booted in the constructor, before this text was stored, so it has to load
        // again. The first row is reported as damaged like the others, yet its value for the music
        // still counts and switches it off.
        Load();
        Assert.Equal((true, 0.9f, music, 0f), (soundEnabled, soundVolume, musicEnabled, musicVolume));
    }

    [Fact]
    public void TheBottomOfTheSliderSwitchesTheMusicOffAndLeavingItRestartsTheTrack()
    {
        StartMusic(PlayMenuMusic);
        rig.Run(2);
        musicVolume = 0;
        rig.Run(1);
        Assert.False(musicEnabled || Music.IsPlaying);

        musicVolume = 0.5f;
        Assert.True(musicEnabled && Music.IsPlaying);
        // The track had played for two seconds, so position 0 shows a fresh start and not a
        // resumption. No frame runs in between: the setter itself starts the music.
        Assert.Equal(0, Music.Position);
        Assert.Equal(0.1875f, Music.Volume, tolerance: 1e-5f);
    }

    [Fact]
    public void LevelTracksFollowEachOtherInARingAndTheThemeRepeats()
    {
        StartMusic(PlayLevelMusic);
        // Comes before the handler is attached, so 3 itself is not recorded. From there the ring
        // goes 4, 1, 2: it wraps past 0, which is not a level track. The theme then adds 5 when it
        // is chosen and 5 again when it repeats.
        PlayMusic(3);
        List<int> selected = [];
        OnMusicChange += () => selected.Add(currentMusicIndex);
        rig.RunUntil(() => selected.Count == 3, timeout: 300);
        PlayThemeMusic(MusicThemes.IceCreamTheme);
        rig.RunUntil(() => selected.Count == 5, timeout: 100);

        Assert.Equal([4, 1, 2, 5, 5], selected);
    }

    [Fact]
    public void SwitchingToThePlayingTrackOnlyDipsItEvenWhileTimeStands()
    {
        StartMusic(PlayMenuMusic);
        Time.Scale = 0;
        PlayMenuMusic();
        rig.Run(0.3f);
        Assert.Equal(0, Music.Volume, tolerance: 1e-5f);

        rig.Run(0.3f);
        Assert.Equal(0.1875f, Music.Volume, tolerance: 1e-5f);
        // The volume is down to 0 after 0.3 s and back after another 0.3 s, while the position has
        // run on to 0.6, so the track was never restarted. The fade must run on unscaled time, as
        // Time.Scale is 0.
        Assert.Equal(0.6f, Music.Position, tolerance: 0.001f);
    }

    [Fact]
    public void PausedMusicKeepsItsPlace()
    {
        StartMusic(PlayMenuMusic);
        rig.Run(1);
        PauseMusic();
        rig.Run(2);
        UnpauseMusic();

        Assert.True(Music.IsPlaying);
        Assert.Equal(1, Music.Position, tolerance: 0.001f);
    }

    /// <summary>
    /// Two calls come while the clip loads and one after it has loaded. If unique, the later two
    /// are dropped; if not, all three sound, and StopSoundFX ends just one of them.
    /// </summary>
    [Theory]
    [InlineData(true, Goo, "")]
    [InlineData(false, $"{Goo} {Goo} {Goo}", $"{Goo} {Goo}")]
    public void OnlyAUniqueEffectIsDroppedWhileItLoadsOrPlays(bool unique, string playing, string afterOneStop)
    {
        PlaySoundFX(Goo, unique);
        PlaySoundFX(Goo, unique);
        rig.Step(LoadFrames);
        PlaySoundFX(Goo, unique);
        Assert.Equal(playing, Playing);

        StopSoundFX(Goo);
        Assert.Equal(afterOneStop, Playing);
    }

    [Theory]
    [InlineData("switch off")]
    [InlineData("stop")]
    [InlineData("fade")]
    public void AnEffectCalledOffWhileItLoadsStaysSilentAndPlaysTheNextTime(string how)
    {
        PlayLoopedSoundFX(Scanner, unique: true);
        if (how == "stop")
            StopSoundFX(Scanner);
        else if (how == "fade")
            FadeOutSoundFX(Scanner, 1);
        else
            soundEnabled = false;
        rig.Step(LoadFrames);
        Assert.Equal("", Playing);

        soundEnabled = true;
        // The call is unique, so it would be dropped if the one called off still counted as
        // loading or playing. Ten seconds on, the loop must still sound, which also shows that no
        // leftover fade reaches it.
        PlayLoopedSoundFX(Scanner, unique: true);
        rig.Run(10);
        Assert.Equal(Scanner, Playing);
    }

    [Fact]
    public void AFadeThatOutlastsItsClipSparesTheSourcesNextEffect()
    {
        PlaySoundFX(Goo);
        rig.Step(LoadFrames);
        FadeOutSoundFX(Goo, 2);
        rig.RunUntil(() => Playing == "");
        PlaySoundFX(Train);
        // The fade was to last 2 s but Goo ended sooner, so these two seconds cover what was left
        // of it. The single source shows that Train took over the one Goo had used, at full
        // volume.
        rig.Run(2);

        Assert.Equal(0.675f, Assert.Single(instance!.effects.Sources).Volume, tolerance: 1e-5f);
        Assert.Equal(Train, Playing);
    }

    [Fact]
    public void PausedEffectsKeepTheirSourcesAndMutedOnesPlayUnheard()
    {
        PlaySoundFX(Train);
        rig.Step(LoadFrames);
        PauseAllSoundFX();
        MuteSoundFX();
        PlayCarSoundFX(SoundFX.Car_Crash, "RoadRoller");
        PlayCarSoundFX(SoundFX.Car_Forward, "RoadRoller");
        PlaySoundFX("no_such_effect");
        rig.Step(LoadFrames);
        // Train is paused and so not counted; the one that sounds is the crash, at volume 0.
        // Neither Car_Forward for this car nor the unknown name brings a source.
        Assert.Equal(0, Assert.Single(Sounding).Volume, tolerance: 1e-5f);

        UnpauseAllSoundFX();
        UnmuteSoundFX();
        Assert.Equal($"{Train} car_crash_3", Playing);
        Assert.All(Sounding, source => Assert.Equal(0.675f, source.Volume, tolerance: 1e-5f));
    }

    /// <summary>
    /// In the first row 0.4 and 2.3 s together outlast the duration of 2 s; in the second only 0.6
    /// s pass, so it is the destroyed node that ends the sound and gives the music its volume back.
    /// </summary>
    [Theory]
    [InlineData(false, 2.3f)]
    [InlineData(true, 0.2f)]
    public void APlayerDucksTheMusicUntilItsTimeIsUpOrItIsDestroyed(bool destroyed, float secondsLeft)
    {
        var player = new SoundFXPlayer { soundFX = Train, fadeMusic = true, fixedDuration = true, duration = 2 };
        var node = Node.Of("Train").With(player).Spawn();
        rig.Run(0.4f);
        Assert.Equal((Train, 0.15f), (Playing, instance!.music.volumeMod));

        if (destroyed)
            node.Destroy();
        rig.Run(secondsLeft);
        Assert.Equal(("", 1f), (Playing, instance.music.volumeMod));
    }
}
