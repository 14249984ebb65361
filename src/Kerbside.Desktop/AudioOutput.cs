using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Kerbside.Desktop;

/// <summary>Feeds a mixer to the machine's audio device, which calls for samples on a thread of its own.</summary>
sealed unsafe class AudioOutput : IDisposable
{
    const int BitsPerSample = 32;

    // The device's callback carries no argument of ours, so it can only reach a static.
    static readonly Mixer Shared = new();

    readonly AudioStream stream;

    AudioOutput()
    {
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    public Mixer Mixer => Shared;

    /// <summary>The output, or none on a machine without an audio device.</summary>
    public static AudioOutput? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new AudioOutput() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    // On a Linux machine without a sound card ALSA would fill the terminal with its complaints.
    static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames) => Shared.Mix(new Span<float>(buffer, (int)frames * Mixer.Channels));
}
