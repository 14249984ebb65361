/*
 * Plays one track at a time on a single source and moves on when it ends. SwitchTo fades out and
 * then calls Play, which records the index and loads the track, fades it back up or starts it
 * over. OnFixedStep watches for a source that has fallen silent and calls PlayNext, where the mode
 * decides what follows. What is heard is the product of two shares, tweened independently, and the
 * player's setting, put together in ApplyVolume.
 */
using Mode = Kerbside.Shell.Sound.SoundManager.Mode;

namespace Kerbside.Shell.Sound;

/// <summary>The music half of <see cref="SoundManager"/>: one source, faded at every switch, that goes on to the next track.</summary>
public sealed class MusicChannel : Behaviour
{
    const int MenuMusicIndex = 0;
    const int FirstLevelMusicIndex = 1;
    const int _lastLevelMusicIndex = 4;
    const float FadeSeconds = 0.3f;

    Tween? volumeTween;
    Tween? volumeModTween;
    Routine? trackLoad;
    bool loading;
    bool started;
    bool paused;

    public AudioSource musicAudioSource { get; } = new();
    public Mode mode { get; private set; }
    public int currentMusicIndex { get; private set; }

    /// <summary>The share of the volume that the fade at a switch leaves.</summary>
    public float volume { get; private set; } = 1;

    /// <summary>The share of the volume that ducking leaves.</summary>
    public float volumeMod { get; private set; } = 1;

    AudioClip? musicClip { get => musicAudioSource.Clip; set => musicAudioSource.Clip = value; }

    internal event Action? OnTrackSelected;

    protected override void OnCreate() => Node.Add(musicAudioSource);

    protected override void OnFixedStep()
    {
        // Silence means that a track has ended only if one was started and is neither paused nor
        // still loading. Without these checks PlayNext would cut in on a pause or on a load under
        // way.
        if (SoundManager.initialized && SoundManager.musicEnabled && started && !paused && !loading && !musicAudioSource.IsPlaying)
            PlayNext();
    }

    internal void SwitchTo(Mode newMode, int theme = 0)
    {
        mode = newMode;
        FadeTo(0).OnComplete(() => Play(newMode switch
        {
            Mode.Menu => MenuMusicIndex,
            Mode.Level => Rng.Range(FirstLevelMusicIndex, _lastLevelMusicIndex + 1),
            _ => theme,
        }));
    }

    internal void Play(int index)
    {
        started = true;
        // Emptying the clip is what leads to a load below. For an unchanged index it stays, so a
        // track that is still playing fades back up from where it is.
        if (index != currentMusicIndex)
            musicClip = null;
        currentMusicIndex = index;
        OnTrackSelected?.Invoke();
        // With the music off, the choice has been recorded and announced by now, but nothing is
        // loaded or played.
        if (!SoundManager.musicEnabled)
            return;

        trackLoad?.Stop();
        volumeTween?.Kill();
        if (musicClip == null)
            LoadTrack();
        else if (musicAudioSource.IsPlaying)
            FadeTo(1);
        else
            PlayFromStart();
    }

    /// <summary>
    /// In Level mode the tracks 1 to 4 go round: 2 leads to 3, and 4 back to 1. A theme, like the
    /// menu music, is followed by itself.
    /// </summary>
    internal void PlayNext() => Play(mode switch
    {
        Mode.Menu => MenuMusicIndex,
        Mode.Level => currentMusicIndex < _lastLevelMusicIndex ? currentMusicIndex + 1 : FirstLevelMusicIndex,
        _ => currentMusicIndex,
    });

    internal void PlayPrevious() =>
        Play(mode == Mode.Menu ? MenuMusicIndex : currentMusicIndex > FirstLevelMusicIndex ? currentMusicIndex - 1 : _lastLevelMusicIndex);

    internal void Stop(bool clearAfterFade)
    {
        trackLoad?.Stop();
        FadeTo(0).OnComplete(clearAfterFade ? () => musicClip = null : musicAudioSource.Pause);
    }

    internal void Pause()
    {
        if (!SoundManager.musicEnabled || paused || !musicAudioSource.IsPlaying)
            return;

        musicAudioSource.Pause();
        paused = true;
    }

    internal void Unpause()
    {
        if (!SoundManager.musicEnabled || !paused || musicClip == null)
            return;

        musicAudioSource.Resume();
        paused = false;
    }

    internal void Duck(float level, float duration)
    {
        volumeModTween?.Kill();
        volumeModTween = Ramp(() => volumeMod, value => volumeMod = value, level, duration);
    }

    /// <summary>
    /// With no switch under way, ducking to 0.15 and a setting of 0.3 give 1 * 0.15 * 0.3 = 0.045,
    /// which then goes through CorrectVolume.
    /// </summary>
    internal void ApplyVolume() =>
        musicAudioSource.Volume = SoundManager.musicMuted ? 0 : SoundManager.CorrectVolume(volume * volumeMod * SoundManager.musicVolume);

    void LoadTrack()
    {
        loading = true;
        trackLoad = StartRoutine(AudioClip.LoadOverFrames("Music/" + SoundManager.currentMusicInfo.name, clip =>
        {
            musicClip = clip;
            PlayFromStart();
            loading = false;
        }));
    }

    void PlayFromStart()
    {
        volume = 1;
        ApplyVolume();
        musicAudioSource.Play();
    }

    Tween FadeTo(float level)
    {
        volumeTween?.Kill();
        return volumeTween = Ramp(() => volume, value => volume = value, level, FadeSeconds);
    }

    /// <summary>
    /// Unscaled, so that a fade still moves while Time.Scale is 0, as it is during an interstitial.
    /// </summary>
    Tween Ramp(Func<float> get, Action<float> set, float level, float duration) =>
        Tween.To(this, get, set, level, duration).Eased(Ease.Linear).Unscaled().OnUpdate(ApplyVolume);
}
