/*
 * Plays short text scores through an AudioSource and checks pitch, timing, loudness and the
 * reporting of mistakes. A test first builds a Rig whose Texts hold its score under the name Test,
 * the name that is then loaded. Time passes through rig.Run, except in the mixer test, which pulls
 * samples from its own Mixer.
 */
namespace Kerbside.Tests.Engine;

public class AudioTests
{
    const string OneSecondOfA = "length 1\nroom 0\nplay sine : A4";

    static Rig WithScore(string text, Mixer? mixer = null) => new(new() { Texts = { ["Test"] = text }, Mixer = mixer });

    static AudioSource NewSource() => Node.Of("Speaker").Spawn().Add(new AudioSource { Clip = AudioClip.Load("Test") });

    /// <summary>
    /// Halfway through its second the glide from 500 to 2000 is at the geometric middle, 1000, not
    /// at 1250. A figure counts on past the chord into the next octave: 5 over C5+E5+G5 is E6, 1319
    /// Hz.
    /// </summary>
    [Theory]
    [InlineData("play sine : A5", 880)]
    [InlineData("play sine : F#6", 1480)]
    [InlineData("play sine transpose=12 : Bb4", 932)]
    [InlineData("play saw : 500>2000", 1000)]
    [InlineData("tempo 240\nphrase low C4 .\nplay square step=0.4 : @low*2 E6 - # the fifth step", 1319)]
    [InlineData("play triangle figure=1-5- : C5+E5+G5", 1319)]
    public void TheSpectrumShowsThePitchThatTheScoreAsksForAfterHalfASecond(string notes, float hertz)
    {
        using var rig = WithScore($"length 1\nroom 0\n{notes}");
        var source = NewSource();
        source.Play();
        rig.Run(0.5f);

        var bins = new float[1024];
        source.GetSpectrum(bins);
        // The bins split zero to half the sample rate evenly, so index times width gives the
        // frequency.
        var hertzPerBin = Mixer.SampleRate / 2f / bins.Length;
        Assert.Equal(hertz, Array.IndexOf(bins, bins.Max()) * hertzPerBin, tolerance: 2 * hertzPerBin);
    }

    [Theory]
    [InlineData("play sine : A4", "Test has no length")]
    [InlineData("length 1\nplay kazoo : A4", "line 2: there is no voice \"kazoo\"")]
    [InlineData("length 1\nplay sine loud=1 : A4", "no setting")]
    [InlineData("length 1\nplay sine : H4", "\"H4\" is not a number")]
    [InlineData("length 8\nplay sine : A4 - - - | C5 - - |", "bar 2 does not add up")]
    [InlineData("use Nowhere", "there is no score Nowhere")]
    public void AScoreWithAMistakeIsNoClipAndTheLogSaysWhy(string text, string complaint)
    {
        using var rig = WithScore(text);
        rig.ExpectError(complaint);

        Assert.Null(AudioClip.Load("Test"));
        Assert.Single(rig.Messages);
    }

    [Fact]
    public void ASourceKeepsRealTimeWithoutADevice()
    {
        using var rig = WithScore(OneSecondOfA);
        Time.Scale = 0;
        var source = NewSource();
        source.Play();
        rig.Run(0.4f);
        source.Pause();
        rig.Run(5);
        Assert.False(source.IsPlaying);

        source.Resume();
        // The pause uses up none of the clip: 0.4 of its one second has played, so 0.6 is left.
        Assert.Equal(0.6f, rig.RunUntil(() => !source.IsPlaying), tolerance: 0.001f);
        source.Loop = true;
        Assert.False(source.IsPlaying);

        source.Play();
        rig.Run(3.5f);
        // Three and a half rounds have played; the round under way still finishes its last half.
        source.Loop = false;
        Assert.Equal(0.5f, rig.RunUntil(() => !source.IsPlaying), tolerance: 0.001f);

        source.Clip = AudioClip.Load("Missing");
        source.Play();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheMixerFollowsItsSourcesWithoutClicksOrClipping()
    {
        var mixer = new Mixer();
        using var rig = WithScore(OneSecondOfA, mixer);
        List<float> heard = [];
        var source = NewSource();
        source.Play();
        var full = PeakAfterATenth();
        Assert.InRange(full, 0.1f, 0.8f);

        source.Volume = 0.5f;
        Assert.Equal(full / 2, PeakAfterATenth(), tolerance: 0.005f);
        source.Pause();
        Assert.Equal(0, PeakAfterATenth());
        source.Resume();
        Assert.Equal(full / 2, PeakAfterATenth(), tolerance: 0.005f);
        World.Current.SetPaused(true);
        Assert.Equal(0, PeakAfterATenth());
        World.Current.SetPaused(false);
        Assert.Equal(full / 2, PeakAfterATenth(), tolerance: 0.005f);
        source.Node.SetActive(false);
        Assert.Equal(0, PeakAfterATenth());

        // A sine changes between neighbouring samples by at most its peak times 2π times 440 over
        // the sample rate, so a click shows as a bigger step. The seams between buffers are
        // checked too.
        var steepestOfTheTone = full * MathF.Tau * 440 / Mixer.SampleRate;
        Assert.InRange(heard.Zip(heard.Skip(Mixer.Channels), (a, b) => MathF.Abs(a - b)).Max(), 0, 1.2f * steepestOfTheTone);

        // Eight such tones in step would sum to eight times full, yet the output must stay within
        // 1.
        for (var i = 0; i < 8; i++)
            NewSource().Play();
        Assert.InRange(PeakAfterATenth(), 0.8f, 1);

        float PeakAfterATenth()
        {
            var buffer = new float[Mixer.SampleRate / 10 * Mixer.Channels];
            mixer.Mix(buffer);
            heard.AddRange(buffer);
            // Measures only the buffer's end, after any volume ramp at its start.
            return buffer[^1000..].Max(MathF.Abs);
        }
    }
}
