/*
 * Holds the sound resources against the code that names them, and against limits on the waves
 * themselves. One test compares names and clips in both directions, so a clip added without a name
 * fails as surely as a name without a clip. The other, marked slow, goes through the samples of
 * each clip in a folder.
 */
namespace Kerbside.Tests.Shell;

public class SoundContentTests
{
    static IEnumerable<string> Scores(string folder) => Resources.List(AudioClip.Extension).Where(path => path.StartsWith(folder));

    [Fact]
    public void EveryNameHasAClipAndEveryClipAName()
    {
        using var rig = new Rig();
        SoundManager.Init();
        // The names are read by reflection from the public fields of SoundFX; Union drops
        // duplicates, so a name that CarSounds shares is expected once.
        var effects = typeof(SoundFX).GetFields().Select(field => (string)field.GetValue(null)!).Union(CarSounds.ClipNames);

        Assert.Equal(effects.Select(name => "Sounds/" + name).Order(), Scores("Sounds/").Order());
        Assert.Equal(MusicThemes.IceCreamTheme + 1, SoundManager.musicInfos.Length);
        // A track that fails to load gives null, and null >= 45 is false, so it fails here too.
        Assert.All(SoundManager.musicInfos, track => Assert.True(AudioClip.Load("Music/" + track.name)?.Length >= 45));
        Assert.All(Scores("Sounds/"), path => Assert.NotNull(AudioClip.Load(path)));
        Assert.True(AudioClip.Load("Sounds/" + SoundFX.Game_TeleportScanner)!.IsSeamless);
    }

    [Theory]
    [Trait("Kind", "Slow")]
    [InlineData("Sounds/")]
    [InlineData("Music/")]
    public void ClipsAreAudibleAndUnclippedAndDoNotClick(string folder)
    {
        using var rig = new Rig();
        var clips = Scores(folder).Select(path => AudioClip.Load(path)!).ToList();
        Parallel.ForEach(clips, clip => _ = clip.Samples);

        Assert.All(clips, clip =>
        {
            var samples = clip.Samples;
            var peak = samples.Max(MathF.Abs);
            Assert.True(samples.All(float.IsFinite), clip.Name);
            Assert.True(clip.Name is SoundFX.None or "silent" ? peak == 0 : peak is > 0.08f and < 0.95f, $"{clip.Name} peaks at {peak}");

            // Round a loop's seam the wave must keep its slope; any other clip comes from silence and returns to it.
            var jump = clip.IsSeamless
                ? MathF.Abs(samples[0] - (2 * samples[^2] - samples[^4]))
                : MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^2]));
            // A loop's first sample is held against the line through samples[^4] and samples[^2],
            // carried one step on: 0.10 and 0.12 foretell 0.14, so 0.142 is off by 0.002 and
            // passes.
            Assert.True(jump < 0.003f, $"{clip.Name} jumps by {jump}");
        });
    }
}
