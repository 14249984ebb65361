namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>The reverberation of a small, soft room: parallel echoes that lose their treble, smeared by all-pass delays.</summary>
static class Room
{
    public const float TailSeconds = 1.5f;

    const float Feedback = 0.74f;
    const float Softness = 0.4f;

    // Delays in samples, without common factors so that no pitch rings. The right ear's are a little longer, for width.
    static readonly int[] Echoes = [1087, 1283, 1429, 1621];
    static readonly int[] Smears = [547, 223];
    const int Spread = 36;

    public static void Add(float[] stereo, float amount)
    {
        var wet = new float[stereo.Length / 2];
        for (var channel = 0; channel < 2; channel++)
        {
            Array.Clear(wet);
            foreach (var delay in Echoes)
                Echo(stereo, channel, wet, delay + channel * Spread);
            foreach (var delay in Smears)
                Smear(wet, delay + channel * Spread);
            for (var i = 0; i < wet.Length; i++)
                stereo[2 * i + channel] += wet[i] * amount / Echoes.Length;
        }
    }

    static void Echo(float[] stereo, int channel, float[] wet, int delay)
    {
        var line = new float[delay];
        var softened = 0f;
        for (var i = 0; i < wet.Length; i++)
        {
            ref var slot = ref line[i % delay];
            wet[i] += slot;
            softened = slot + (softened - slot) * Softness;
            slot = stereo[2 * i + channel] + softened * Feedback;
        }
    }

    static void Smear(float[] wet, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < wet.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = wet[i] + slot / 2;
            (wet[i], slot) = (slot - fed / 2, fed);
        }
    }
}
