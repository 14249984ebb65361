/*
 * Splits a signal into low, band and high parts, with Tune setting the coefficients before Next
 * carries two states from sample to sample, so each signal needs its own copy.
 */
namespace Kerbside.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its cut-off sweeps.</summary>
struct Filter
{
    float slope, damping, scale, bandState, lowState;

    public void Tune(Glide? cutOff, float fraction, float resonance)
    {
        if (cutOff == null)
            return;

        // The cap keeps the tangent finite, as it grows without bound towards half the sample
        // rate.
        slope = float.TanPi(MathF.Min(cutOff.At(fraction) / Mixer.SampleRate, 0.45f));
        damping = 1 / resonance;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = scale * (bandState + slope * (input - lowState));
        var low = lowState + slope * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band, input - damping * band - low);
    }
}
