namespace Kerbside.Shell.Sound;

/// <summary>Plays an effect while its node exists, and can duck the music meanwhile.</summary>
public sealed class SoundFXPlayer : Behaviour
{
    const float DuckedLevel = 0.15f;
    const float DuckSeconds = 0.3f;
    const float CutSeconds = 0.1f;
    const float FadeOutSeconds = 0.5f;

    public required string soundFX;

    /// <summary>Whether the effect ends after <see cref="duration"/> game seconds.</summary>
    public bool fixedDuration;
    public float duration;

    /// <summary>Ducks the music, and fades the effect out at the end of its duration instead of cutting it.</summary>
    public bool fadeMusic;

    bool _musicFaded;

    protected override void OnFirstFrame()
    {
        PlaySound();
        if (fixedDuration)
            StartRoutine(StopSoundLater());
    }

    protected override void OnDestroy() => StopSound();

    public void PlaySound()
    {
        SoundManager.PlaySoundFX(soundFX, unique: true);
        if (!fadeMusic)
            return;

        SoundManager.FadeMusic(DuckedLevel, DuckSeconds);
        _musicFaded = true;
    }

    public void StopSound()
    {
        SoundManager.StopSoundFX(soundFX);
        RestoreMusic(CutSeconds);
    }

    public void FadeoutSound()
    {
        SoundManager.FadeOutSoundFX(soundFX, FadeOutSeconds);
        RestoreMusic(DuckSeconds);
    }

    IEnumerable<Wait> StopSoundLater()
    {
        yield return Wait.Seconds(duration);
        if (fadeMusic)
            FadeoutSound();
        else
            StopSound();
    }

    void RestoreMusic(float seconds)
    {
        if (_musicFaded)
            SoundManager.FadeMusic(1, seconds);
        _musicFaded = false;
    }
}
