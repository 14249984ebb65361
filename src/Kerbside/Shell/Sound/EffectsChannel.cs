/*
 * Plays effects by name, each on a source of its own, so that several can sound together. Play
 * starts a cached clip at once and loads any other over frames first; until it arrives the request
 * waits in loadingSounds, where it can still be called off. A source that is neither playing nor
 * listed in pausedAudioSources is reused before a new one is added. Stopping, fading and pausing
 * find their source by the name of its clip.
 */
namespace Kerbside.Shell.Sound;

/// <summary>The effects half of <see cref="SoundManager"/>: clips loaded on first use and played on a growing pool of sources.</summary>
public sealed class EffectsChannel : Behaviour
{
    /// <summary>An effect that has been asked for and has not started yet.</summary>
    sealed class SoundFXParms
    {
        public required string name;
        public required bool loop;
        /// <summary>
        /// Cleared by TakeOneToEnd while the clip is loading. The load still finishes and fills the
        /// cache, but nothing starts.
        /// </summary>
        public bool play = true;
    }

    readonly List<AudioSource> soundAudioSources = [];
    readonly List<AudioSource> pausedAudioSources = [];
    readonly Dictionary<AudioSource, Tween> fades = [];
    /// <summary>
    /// The key alone counts as loaded: a null clip is kept as well and is not asked for again.
    /// </summary>
    readonly Dictionary<string, AudioClip?> sounds = [];
    readonly List<SoundFXParms> loadingSounds = [];

    /// <summary>The frame in which an effect was last asked for.</summary>
    public int lastRequestFrame { get; private set; } = -1;

    public IReadOnlyList<AudioSource> Sources => soundAudioSources;

    /// <summary>
    /// Muting lets effects run at volume 0, where soundEnabled refuses new ones outright.
    /// </summary>
    static float Volume => SoundManager.CorrectVolume(SoundManager.soundMuted ? 0 : SoundManager.soundVolume);

    public bool IsLoadingOrPlaying(string name) => LoadingRequest(name) != null || PlayingSource(name) != null;

    internal void Play(string name, bool unique, bool loop)
    {
        // Noted ahead of the check, so a refused request counts too.
        lastRequestFrame = Time.FrameCount;
        if (!SoundManager.soundEnabled || unique && IsLoadingOrPlaying(name))
            return;

        var request = new SoundFXParms { name = name, loop = loop };
        if (sounds.ContainsKey(name))
            Start(request);
        else
            LoadAndStart(request);
    }

    internal void Stop(string clipName) => TakeOneToEnd(clipName)?.Stop();

    internal void FadeOut(string clipName, float duration)
    {
        if (TakeOneToEnd(clipName) is not { } source)
            return;

        // An earlier fade of this source must go first, or two tweens would write the same volume.
        EndFade(source);
        fades[source] = Tween.To(source, () => source.Volume, value => source.Volume = value, 0, duration).OnComplete(source.Stop);
    }

    internal void Pause(string clipName)
    {
        if (PlayingSource(clipName) is { } source)
            Pause(source);
    }

    internal void Unpause(string clipName) => TakePaused(clipName)?.Resume();

    /// <summary>
    /// Takes only the sources that are playing, so one that is already paused is not listed a
    /// second time.
    /// </summary>
    internal void PauseAll() => soundAudioSources.FindAll(source => source.IsPlaying).ForEach(Pause);

    internal void UnpauseAll()
    {
        pausedAudioSources.ForEach(source => source.Resume());
        pausedAudioSources.Clear();
    }

    internal void ApplyVolume() => soundAudioSources.ForEach(source => source.Volume = Volume);

    void LoadAndStart(SoundFXParms request)
    {
        loadingSounds.Add(request);
        StartRoutine(AudioClip.LoadOverFrames("Sounds/" + request.name, clip =>
        {
            // Two requests for one name that are not unique can load side by side. The second
            // finds the key taken, and Start then plays the clip that came first.
            sounds.TryAdd(request.name, clip);
            loadingSounds.Remove(request);
            // Asked again here because loading takes frames: the effect may have been stopped, or
            // effects switched off, since Play let the request through.
            if (request.play && SoundManager.soundEnabled)
                Start(request);
        }));
    }

    void Start(SoundFXParms request)
    {
        var source = FreeSource();
        EndFade(source);
        (source.Clip, source.Loop, source.Volume) = (sounds[request.name], request.loop, Volume);
        source.Play();
    }

    AudioSource FreeSource()
    {
        // A paused source is not playing either, but giving it a new clip would lose the play that
        // is waiting to be resumed.
        var source = soundAudioSources.Find(source => !source.IsPlaying && !pausedAudioSources.Contains(source));
        if (source == null)
            soundAudioSources.Add(source = Node.Add(new AudioSource()));
        return source;
    }

    // A fade can outlast its clip, and must not take the source's next effect with it.
    void EndFade(AudioSource source)
    {
        if (fades.Remove(source, out var fade))
            fade.Kill();
    }

    /// <summary>Gives up a paused play of the clip and finds a running one. With none running, calls off one that is loading.</summary>
    AudioSource? TakeOneToEnd(string clipName)
    {
        TakePaused(clipName)?.Stop();
        var source = PlayingSource(clipName);
        if (source == null && LoadingRequest(clipName) is { } request)
        {
            request.play = false;
            loadingSounds.Remove(request);
        }
        return source;
    }

    void Pause(AudioSource source)
    {
        source.Pause();
        pausedAudioSources.Add(source);
    }

    AudioSource? TakePaused(string clipName)
    {
        var source = pausedAudioSources.Find(source => source.Clip?.Name == clipName);
        if (source != null)
            pausedAudioSources.Remove(source);
        return source;
    }

    AudioSource? PlayingSource(string clipName) => soundAudioSources.Find(source => source.IsPlaying && source.Clip?.Name == clipName);

    SoundFXParms? LoadingRequest(string name) => loadingSounds.Find(request => request.name == name);
}
