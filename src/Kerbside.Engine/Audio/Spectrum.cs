namespace Kerbside.Engine.Audio;

/// <summary>How strong each frequency is in a stretch of sound.</summary>
static class Spectrum
{
    /// <summary>Fills the bins, a power of two of them from 0 Hz to half the sample rate. A full-scale sine reads about 0.42.</summary>
    public static void Measure(float[] stereo, int firstFrame, int channel, float gain, Span<float> bins)
    {
        if (!BitOperations.IsPow2(bins.Length))
            throw new ArgumentException("The number of bins must be a power of two.", nameof(bins));

        var size = 2 * bins.Length;
        Span<Complex> values = size <= 4096 ? stackalloc Complex[size] : new Complex[size];
        for (var i = 0; i < size; i++)
        {
            var at = (firstFrame + i) * Mixer.Channels + channel;
            values[BitsReversed(i, size)] = at < stereo.Length ? stereo[at] * Blackman((float)i / size) : 0;
        }

        Transform(values);
        for (var i = 0; i < bins.Length; i++)
            bins[i] = (float)values[i].Magnitude * gain / bins.Length;
    }

    static float Blackman(float fraction) => 0.42f - 0.5f * float.CosPi(2 * fraction) + 0.08f * float.CosPi(4 * fraction);

    static int BitsReversed(int index, int size)
    {
        var reversed = 0;
        for (var bit = 1; bit < size; bit *= 2)
            reversed = 2 * reversed + ((index & bit) == 0 ? 0 : 1);
        return reversed;
    }

    /// <summary>The fast Fourier transform, in place, of values given in bit-reversed order.</summary>
    static void Transform(Span<Complex> values)
    {
        for (var half = 1; half < values.Length; half *= 2)
        {
            for (var k = 0; k < half; k++)
            {
                var twiddle = Complex.FromPolarCoordinates(1, -Math.PI * k / half);
                for (var i = k; i < values.Length; i += 2 * half)
                {
                    var odd = values[i + half] * twiddle;
                    (values[i], values[i + half]) = (values[i] + odd, values[i] - odd);
                }
            }
        }
    }
}
