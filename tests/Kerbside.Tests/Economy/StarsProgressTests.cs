/*
 * Tests the sequence that plays when the player returns to the level list with new stars: the bar
 * fills, an episode may open, and the next level is clicked. The class stands in for the list's
 * pages by implementing ILevelPages, and it writes the calls it receives and the level clicks into
 * steps, whose order the tests compare. ComeBack sets the static state that a finished level
 * leaves behind and then calls Open, which builds the bar and one button per level. The buttons
 * list must be filled by a single Open per test, because FindButton uses a level's index as the
 * position in it.
 */
namespace Kerbside.Tests.Economy;

public sealed class StarsProgressTests : IDisposable, ILevelPages
{
    readonly Playthrough play = Playthrough.InLobby(Campaigns.Generated());
    readonly List<string> steps = [];
    readonly List<LevelButton> buttons = [];

    public event Action<int>? OnPageIndexChanged;

    public int pageIndex { get; private set; }

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheFiftiethStarOpensTheNextEpisodeAndLeadsToItsFirstLevel()
    {
        // Ten levels with 3 stars and ten with 2 make 50. Level 20 had 1 of its 3 stars before, so
        // the bar starts from 50 - 2 = 48.
        Campaigns.Complete(20, 10, 3);
        Campaigns.Complete(30, 10, 2);
        var progress = ComeBack(won: 20, starsBefore: 1, next: 31);
        Assert.Equal("48", progress.currentValue.Text);

        play.RunUntil(() => progress.currentValue.Text == "50");
        // A press while the sequence runs must be ignored: no click 0 appears in the steps.
        buttons[0].OnButtonClick();
        play.RunUntil(() => !StarsProgress.animationPlaying);
        // The sequence ends on level 40, the first of the opened episode, although level 31 was
        // set as the next one.
        Assert.Equal(["set 1", "prepare 2", "scroll 2", "unlock 2", "scroll 2", "click 40"], steps);
        Assert.Equal((0, true), (progress.container.Alpha, progress.selection.IsWithin(buttons[40].Node)));
    }

    [Fact]
    public void TheLastEpisodeHasNothingToOpen()
    {
        Campaigns.Complete(40, 1, 3);
        ComeBack(won: 40, starsBefore: 0, next: 41);
        play.RunUntil(() => !StarsProgress.animationPlaying);
        Assert.Equal(["set 2", "click 41"], steps);
    }

    [Fact]
    public void ClicksHurryTheSequenceButNotWhatComesAfterIt()
    {
        Campaigns.Complete(20, 1, 3);
        var progress = ComeBack(won: 20, starsBefore: 0, next: 21);
        // Two presses on the mask bring time to four times its speed.
        play.Click("TouchMask").Click("TouchMask");
        Assert.Equal(4, Time.Scale);

        // Destroying the bar midway must reset the time scale and the static flag, or both would
        // outlast it.
        progress.Node.Destroy();
        play.Step();
        Assert.Equal((1, false), (Time.Scale, StarsProgress.animationPlaying));
    }

    [Fact]
    public void TheBarShowsOnlyWhereStarsStillOpenAnEpisode()
    {
        var progress = Open();
        // Page 1 comes twice to show that the bar returns after being hidden. The pages are
        // visited in this order as the comparison draws each value.
        Assert.Equal([0, 1, 0, 1], new[] { 0, 1, 2, 1 }.Select(AlphaOnPage));

        // With the following episode bought, page 1 has nothing left to open and its bar goes too.
        Profile.presetEpisodes[2].purchased = true;
        Assert.Equal(0, AlphaOnPage(1));

        float AlphaOnPage(int page)
        {
            ScrollToPage(page);
            play.Run(0.6f);
            return progress.container.Alpha;
        }
    }

    public LevelButton? FindButton(LevelProfile level) => buttons[level.index];

    void ILevelPages.SetToPage(int index) => Turn("set", index);

    void ILevelPages.ScrollToPage(int index) => ScrollToPage(index);

    void ILevelPages.PrepareUnlock(int index) => steps.Add($"prepare {index}");

    void ILevelPages.ShowUnlock(int index) => steps.Add($"unlock {index}");

    void ScrollToPage(int index) => Turn("scroll", index);

    void Turn(string how, int index)
    {
        steps.Add($"{how} {index}");
        // Both page indexes are set while the argument is evaluated, so subscribers already see
        // the new page; without a subscriber the whole expression is skipped and they keep their
        // values.
        OnPageIndexChanged?.Invoke(Profile.preset.pageIndex = pageIndex = index);
    }

    /// <summary>
    /// The static values must be in place before Open, since the bar is spawned and stepped there.
    /// </summary>
    StarsProgress ComeBack(int won, int starsBefore, int next)
    {
        (StarsProgress.lastPlayedLevel, StarsProgress.prevStarsCount) = (Profile.preset.levels[won], starsBefore);
        StarsProgress.showStarsProgress = StarsProgress.continuePlaying = true;
        Profile.currentLevel = Profile.preset.levels[next];
        return Open();
    }

    StarsProgress Open()
    {
        var layer = EpisodeTemplates.Progress(this, new(120), out _);
        Kit.Canvas("List", 90, Kit.Grid(8, 100, 100, Profile.preset.levels.Select(Button)), layer).Spawn();
        play.Step(2);
        return layer.Get<StarsProgress>();
    }

    Node Button(LevelProfile level)
    {
        // The first three nodes serve as the stars and the last three as their shadows.
        Node[] stars = [.. Enumerable.Range(0, 6).Select(_ => Node.Of("Star"))];
        var node = Kit.Pressable("Level", [Kit.Label(out var label), .. stars]);
        var button = new LevelStarsButton
        {
            level = level,
            uiButton = node.Get<UIButton>(),
            label = label,
            back = node.Get<Image>(),
            stars = stars[..3],
            starShadows = stars[3..],
        };
        button.OnClick += _ => steps.Add($"click {level.index}");
        buttons.Add(button);
        return node.With(button);
    }
}
