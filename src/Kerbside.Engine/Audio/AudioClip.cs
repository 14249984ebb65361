namespace Kerbside.Engine.Audio;

/// <summary>A sound that sources can play. Its length comes from its score; its samples are rendered only once they are wanted.</summary>
public sealed class AudioClip
{
    public const string Extension = ".score";

    readonly Score score;
    readonly Lazy<float[]> samples;

    AudioClip(string name, Score score) => (Name, this.score, samples) = (name, score, new(() => Synthesiser.Render(score)));

    /// <summary>The last part of its path.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => score.Seconds;

    /// <summary>Written so that its end leads into its start.</summary>
    public bool IsSeamless => score.Loops;

    /// <summary>Interleaved stereo samples at <see cref="Mixer.SampleRate"/>. The first call waits while they are rendered.</summary>
    public float[] Samples => samples.Value;

    /// <summary>The clip at the resource path; none when there is no such score, or when it has a mistake, which is logged.</summary>
    public static AudioClip? Load(string path)
    {
        if (ScoreText(path) is not { } text)
            return null;

        try
        {
            return new AudioClip(Path.GetFileName(path), new ScoreReader(used => used == path ? text : ScoreText(used)).Read(path));
        }
        catch (FormatException mistake)
        {
            Log.Error(mistake.Message);
            return null;
        }
    }

    /// <summary>
    /// Steps for a routine that hand over the clip two frames later. With an audio device they also wait while another thread
    /// renders it, so that playing it does not hold up a frame.
    /// </summary>
    public static IEnumerable<Wait> LoadOverFrames(string path, Action<AudioClip?> loaded)
    {
        var clip = Load(path);
        var rendering = clip != null && World.Current.Setup.Mixer != null ? Task.Run(() => clip.Samples) : Task.CompletedTask;
        yield return Wait.NextFrame;
        yield return Wait.Until(() => rendering.IsCompleted);
        yield return Wait.NextFrame;
        loaded(clip);
    }

    static string? ScoreText(string path) => Resources.Text(path, Extension);
}
