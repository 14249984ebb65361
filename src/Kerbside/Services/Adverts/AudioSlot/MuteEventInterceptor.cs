namespace Kerbside.Services.Adverts.AudioSlot;

/// <summary>Passes on the news that the device's sound went off or on.</summary>
public sealed class MuteEventInterceptor : Component
{
    public event Action? OnAudioMuted;
    public event Action? OnAudioUnmuted;

    public void AudioMuted() => OnAudioMuted?.Invoke();

    public void AudioUnmuted() => OnAudioUnmuted?.Invoke();
}
