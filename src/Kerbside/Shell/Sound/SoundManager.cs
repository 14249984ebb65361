namespace Kerbside.Shell.Sound;

/// <summary>
/// The game's music and sound effects, for everyone to call. It lives in the start scene and outlasts every other; where there
/// is none, as in a picture of a single model, the calls do nothing.
/// </summary>
public sealed partial class SoundManager : Behaviour
{
    public enum Mode { Menu, Level, Theme }

    public static SoundManager? instance { get; private set; }
    public static bool initialized { get; private set; }
    public static MusicInfo[] musicInfos { get; private set; } = [];

    /// <summary>Silences that leave the player's settings alone.</summary>
    public static bool musicMuted { get; private set; }
    public static bool soundMuted { get; private set; }

    public static int currentMusicIndex => instance?.music.currentMusicIndex ?? 0;
    public static MusicInfo currentMusicInfo => musicInfos[currentMusicIndex];

    public static event Action? OnMusicChange;

    public MusicChannel music { get; } = new();
    public EffectsChannel effects { get; } = new();

    protected override void OnCreate()
    {
        instance = this;
        Node.KeepAcrossScenes();
        Node.With(music, effects);
        music.OnTrackSelected += () => OnMusicChange?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    /// <summary>Reads the settings and the track list. It starts no music.</summary>
    public static void Init()
    {
        Load();
        instance?.music.ApplyVolume();
        instance?.effects.ApplyVolume();
        musicInfos = JsonNode.Parse(Resources.Text("music") ?? "{}")["music"].ToArray(track => new MusicInfo(track["name"].AsText));
        initialized = true;
    }

    /// <summary>Turns a slider's position into a source's volume, so that equal steps sound about equal.</summary>
    public static float CorrectVolume(float x) => Maths.Clamp01((x - 1.69f) / (x - 1.3f) - 2.3f + 1);

    public static void PlayMenuMusic() => instance?.music.SwitchTo(Mode.Menu);

    public static void PlayLevelMusic() => instance?.music.SwitchTo(Mode.Level);

    public static void PlayThemeMusic(int theme) => instance?.music.SwitchTo(Mode.Theme, theme);

    public static void PlayMusic() => PlayMusic(currentMusicIndex);

    public static void PlayMusic(int index) => instance?.music.Play(index);

    public static void PlayNextMusic() => instance?.music.PlayNext();

    public static void PlayPrevMusic() => instance?.music.PlayPrevious();

    /// <summary>Fades the track out, then unloads it (<paramref name="clear"/>) or pauses it.</summary>
    public static void StopMusic(bool clear) => instance?.music.Stop(clear);

    public static void PauseMusic() => instance?.music.Pause();

    public static void UnpauseMusic() => instance?.music.Unpause();

    public static void MuteMusic() => SetMusicMuted(true);

    public static void UnmuteMusic() => SetMusicMuted(false);

    /// <summary>Ducks the music to a share of its volume, or brings it back with 1.</summary>
    public static void FadeMusic(float level, float duration) => instance?.music.Duck(level, duration);

    /// <summary>Plays the effect once. A <paramref name="unique"/> one is dropped while the same effect is loading or playing.</summary>
    public static void PlaySoundFX(string name, bool unique = false) => instance?.effects.Play(name, unique, loop: false);

    public static void PlayLoopedSoundFX(string name, bool unique = false) => instance?.effects.Play(name, unique, loop: true);

    /// <summary>Plays the car's own version of a general car sound such as <see cref="SoundFX.Car_Crash"/>, if it has one.</summary>
    public static void PlayCarSoundFX(string name, string carId)
    {
        if (CarSounds.ClipOf(name, carId) is { } clipName)
            PlaySoundFX(clipName);
    }

    /// <summary>Ends one play of the effect, also one that is still loading.</summary>
    public static void StopSoundFX(string clipName) => instance?.effects.Stop(clipName);

    public static void FadeOutSoundFX(string clipName, float duration) => instance?.effects.FadeOut(clipName, duration);

    public static void PauseSoundFX(string clipName) => instance?.effects.Pause(clipName);

    public static void UnpauseSoundFX(string clipName) => instance?.effects.Unpause(clipName);

    public static void PauseAllSoundFX() => instance?.effects.PauseAll();

    public static void UnpauseAllSoundFX() => instance?.effects.UnpauseAll();

    public static void MuteSoundFX() => SetSoundMuted(true);

    public static void UnmuteSoundFX() => SetSoundMuted(false);

    static void SetMusicMuted(bool muted)
    {
        musicMuted = muted;
        instance?.music.ApplyVolume();
    }

    static void SetSoundMuted(bool muted)
    {
        if (muted == soundMuted)
            return;

        soundMuted = muted;
        instance?.effects.ApplyVolume();
    }
}
