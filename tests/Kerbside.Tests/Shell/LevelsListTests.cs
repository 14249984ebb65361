/*
 * Drives the levels list from the lobby: paging, backdrops, the lists other than the campaign, and
 * buying episodes and extra levels. The campaign has three episodes of 20, 20 and 25 levels, and
 * button numbers run through all of them from zero, so the third episode starts at button 40. Open
 * clicks a lobby button and waits for the list, and has to be called again after a restart.
 */
namespace Kerbside.Tests.Shell;

public sealed class LevelsListTests : IDisposable
{
    readonly Playthrough play = Playthrough.InLobby(Campaigns.Generated(20, 20, 25));

    LevelsList List => play.FindAll<LevelsList>()[0];

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(300, 0)]
    [InlineData(700, 1)]
    public void ASwipeSettlesOnTheNearerPageWhichIsRemembered(float distance, int page)
    {
        Open("Levels");
        var start = Screen.Size * new Vector2(0.9f, 0.4f);
        play.PressPointer(start);
        // The pointer covers the full distance in eight frames and then rests for twelve, so the
        // release carries no speed and only the distance decides the page.
        for (var frame = 1; frame <= 20; frame++)
            play.MovePointer(start - new Vector2(distance * Canvas.PixelsPerUnit * Math.Min(1, frame / 8f), 0));
        play.ReleasePointer();
        play.Run(2);
        // Three pages lie at scroll positions 0, 0.5 and 1, hence the division by two.
        Assert.Equal(page / 2f, List.pagesScrollRect.HorizontalPosition, 0.001f);
        Assert.Equal($"Episode{page + 1}", Assert.Single(play.FindAll<LevelsPagePreview>()).Node.Name);
        Assert.Equal(page > 0, play.CanClick("PrevPage"));

        play.Restart();
        Open("Levels");
        Assert.Equal(page, List.pageIndex);
    }

    [Fact]
    public void OfTheBackdropsAskedForDuringAChangeOnlyTheLastIsShown()
    {
        Open("Levels");
        // The second and third requests arrive while the first backdrop is still coming in, so the
        // name stays Episode2 until that change is over.
        play.Click("NextPage").Click("PageButton (0)").Click("PageButton (2)");
        Assert.Equal("Episode2", List.previewController.previewName);
        play.Run(2.2f);
        Assert.Equal("Episode3", Assert.Single(play.FindAll<LevelsPagePreview>()).Node.Name);
        Assert.False(play.CanClick("NextPage"));
    }

    /// <summary>
    /// A page has 20 slots, and the editor's list uses one more than its levels. So 19 levels fill
    /// its page exactly, and 20 need a second one with 40 - 20 - 1 = 19 slots empty.
    /// </summary>
    [Theory]
    [InlineData("Received", 0, 0, 0)]
    [InlineData("Received", 3, 1, 17)]
    [InlineData("Editor", 3, 1, 16)]
    [InlineData("Editor", 19, 1, 0)]
    [InlineData("Editor", 20, 2, 19)]
    public void OtherListsHaveThePagesTheyNeedWhateverPageWasStored(string button, int levels, int pages, int emptySlots)
    {
        var list = button == "Editor" ? Profile.editor : Profile.custom;
        for (var i = 0; i < levels; i++)
            list.AddLevel();
        // Page 7 exists in none of these cases, so the list must fall back to its last page, or to
        // 0 when it has none.
        list.pageIndex = 7;
        Open(button);
        Assert.Equal((pages, emptySlots), (List.pages.Count, play.FindUi("EmptyLevelButton").Count));
        Assert.Equal(Math.Max(0, pages - 1), List.pageIndex);

        play.Press(Key.Escape);
        play.WaitForScene(SceneNames.Lobby);
    }

    [Fact]
    public void ALockedEpisodeCostsLessWithEveryStarAndStaysOpenOnceBought()
    {
        // Ten levels with two stars each give 20 stars, which bring the price down to 60 from the
        // default of 100. Paying it out of 70 gems leaves 10.
        Campaigns.Complete(20, 10, 2);
        (Profile.gems, Profile.preset.pageIndex) = (70, 2);
        Open("Levels");
        Assert.Equal((false, 60), (play.CanClick("LevelButton (40)"), List.pages[2].buyButton.price!.value));
        Assert.Empty(play.OverflowingTexts());

        play.Click("BuyEpisode").RunUntil(() => play.CanClick("LevelButton (40)"), timeout: 2);
        Assert.Equal(10, Profile.gems);
        play.Restart();
        Assert.False(Profile.IsPresetEpisodeLocked(2));
    }

    [Fact]
    public void AnExtraLevelOpensWithFullMarksInItsColumnAndIsPaidForInItsPreview()
    {
        // Levels 20 to 55 get three stars. In rows of five, the column above button 60 is 40, 45,
        // 50 and 55, all with full marks, while the one above 61 ends in 56, which is not won.
        Campaigns.Complete(20, 36, 3);
        (Profile.gems, Profile.preset.pageIndex) = (10, 2);
        Open("Levels");
        Assert.Contains("level 62", play.Click("LevelButton (61)").Window<MessageDialog>().message.Text);
        play.Click("Ok").Run(0.5f);

        play.Click("LevelButton (60)").Window<LevelPreviewWindow>();
        play.Click("Play").WaitForScene(SceneNames.Level);
        // The ten gems are gone once the level starts from its preview.
        Assert.Equal(("61", 0), (Profile.currentLevel!.id, Profile.gems));
    }

    void Open(string button) => play.Click(button).WaitForScene(SceneNames.LevelsList);
}
