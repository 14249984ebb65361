namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>A sound written down: which tones start when. docs/content.md describes the text that it is read from.</summary>
sealed class Score
{
    public float Seconds { get; set; }

    /// <summary>Whether what rings past the end comes round to the start, so that the sound repeats without a seam.</summary>
    public bool Loops { get; set; }

    public float Room { get; set; } = 0.15f;

    /// <summary>Decibels above or below the loudness that all sounds are brought to.</summary>
    public float Level { get; set; }

    public List<(float Start, float Gain, Tone Tone)> Notes { get; } = [];
}
