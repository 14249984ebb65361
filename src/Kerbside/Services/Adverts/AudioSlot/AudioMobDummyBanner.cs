/*
 * Draws a banner from the sound source and the progress function that its owner sets. Each frame
 * measures the spectrum into bands, smooths them into bar heights, and then works out the playing
 * state, which picks the caption. The skip button and the fades are driven by calls from outside,
 * apart from the frames.
 */
namespace Kerbside.Services.Adverts.AudioSlot;

/// <summary>The banner of an audio advert that brings none: a caption, the progress, and bars that follow the sound.</summary>
public sealed class AudioMobDummyBanner : Behaviour
{
    public const int Bands = 24;

    const int Samples = 1024;
    const float RestingHeight = 0.05f;
    const float FirstDecrease = 0.005f;
    const float DecreaseGrowth = 1.2f;

    public required Label label;
    public required Image playbackSlider;
    public required Node skipButton;
    /// <summary>
    /// Must hold at least Bands nodes, as OnFrame indexes it from 0 to 23.
    /// </summary>
    public required Node[] visualizers;
    public AudioSource? audioSource;

    /// <summary>How much of the advert has played, from 0 to 1.</summary>
    public Func<float>? progress;

    readonly float[] samples = new float[Samples];
    readonly float[] freqBand = new float[Bands];
    readonly float[] freqBuffer = new float[Bands];
    readonly float[] bufferDecrease = new float[Bands];
    Tween? buttonTween;
    bool playingOver = true;

    public bool playing
    {
        get;
        set
        {
            if (value == field)
                return;

            field = value;
            UpdateLabel();
        }
    }

    protected override void OnCreate()
    {
        Localizing.OnLanguageChange += UpdateLabel;
        UpdateLabel();
        playbackSlider.FillAmount = 0;
    }

    /// <summary>
    /// The event outlives the banner and would otherwise go on calling it.
    /// </summary>
    protected override void OnDestroy() => Localizing.OnLanguageChange -= UpdateLabel;

    protected override void OnFrame()
    {
        var source = audioSource is { Clip: not null } ? audioSource : null;
        if (source != null)
            MeasureBands(source);

        var sounds = source is { IsPlaying: true };
        for (var band = 0; band < Bands; band++)
        {
            Smooth(band);
            visualizers[band].LocalScale = new(1, RestingHeight + (sounds ? 2 * freqBuffer[band] : 0), 1);
        }

        var played = progress?.Invoke() ?? 0;
        // Set before playing, whose setter rewrites the caption from it. Stopping at 0.4 gives the
        // paused caption, stopping at 1 an empty one; without a progress function the 0 also
        // counts as over.
        playingOver = played is not (> 0 and < 1);
        playing = sounds;
        playbackSlider.FillAmount = source == null ? 0 : played;
    }

    public void ShowSkipButton(float delay, bool immediate)
    {
        // A pending delay is dropped, so the latest call decides when the button appears. The new
        // delay is unscaled and runs even while game time is stopped.
        buttonTween?.Kill();
        if (immediate)
            skipButton.SetActive(true);
        else
            buttonTween = Tween.After(this, delay, () => skipButton.SetActive(true)).Unscaled();
    }

    public void HideSkipButton()
    {
        buttonTween?.Kill();
        skipButton.SetActive(false);
    }

    public void FadeIn() => SetVisible(true);

    public void FadeOut() => SetVisible(false);

    void SetVisible(bool visible)
    {
        var group = Node.Get<CanvasGroup>();
        group.Alpha = visible ? 1 : 0;
        group.SetInput(visible);
    }

    void UpdateLabel() =>
        label.Text = playing ? Strings.Get("DummyBanner_LabelPlaying") : playingOver ? "" : Strings.Get("DummyBanner_LabelPaused");

    // High frequencies are faint, so each sample is weighted by its place.
    void MeasureBands(AudioSource source)
    {
        source.GetSpectrum(samples);
        for (int band = 0, i = 0; band < Bands; band++)
        {
            // Band 0 ends at 2 and takes samples 0 and 1; band 1 ends at 2 + 1021 / 23, cut to 46,
            // and takes 2 to 45. The index runs on between bands, so no sample is counted twice.
            var end = (int)Maths.Lerp(2, Samples - 1, band / (Bands - 1f));
            var sum = 0f;
            for (; i < end; i++)
                sum += samples[i] * (i + 1);
            // The largest weight in a band equals its end, so no sample counts for more than its
            // own value.
            freqBand[band] = sum / end;
        }
    }

    // A bar jumps up at once, and falls ever faster.
    void Smooth(int band)
    {
        // After a jump the falls are 0.005, 0.006, 0.0072 and so on, until another rise starts
        // them again at 0.005.
        if (freqBand[band] > freqBuffer[band])
            (freqBuffer[band], bufferDecrease[band]) = (freqBand[band], FirstDecrease);
        else if (freqBand[band] < freqBuffer[band])
            (freqBuffer[band], bufferDecrease[band]) = (freqBuffer[band] - bufferDecrease[band], bufferDecrease[band] * DecreaseGrowth);
    }
}
