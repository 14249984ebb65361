/*
 * Checks when a player is asked to rate the game and where the answer leads. Each case starts in
 * WinAfter, which marks a number of campaign levels as won, drives the next one to its finish and
 * hands back the running playthrough, which the test must dispose.
 */
namespace Kerbside.Tests.Services;

public sealed class RatingTests
{
    const string Store = "https://example.com/kerbside";

    /// <summary>
    /// With 18 earlier wins the driven one is the nineteenth, one short. With 19 it is the
    /// twentieth, but the store address is empty.
    /// </summary>
    [Theory]
    [InlineData(18, Store)]
    [InlineData(19, "")]
    public void NobodyIsAskedBeforeTheTwentiethWinOrWithoutAStorePage(int earlierWins, string store)
    {
        using var play = WinAfter(earlierWins, store);
        play.Run(4);
        Assert.Equal(0, Profile.lastLevelsCountRateCheck);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void AHighRatingOpensTheStoreAndALowOneIsThankedFor(int stars, int pagesOpened)
    {
        using var play = WinAfter(19, Store);
        play.Window<RateAppDialog>();
        // Submit stays closed until a star is picked.
        Assert.False(play.CanClick("Submit"));
        play.Click($"Star{stars}");
        play.Click("Submit");
        play.Run(1);

        Assert.Equal((true, 20), (Profile.isAppRated, Profile.lastLevelsCountRateCheck));
        Assert.Equal(pagesOpened, play.Options.Platform.OpenedAddresses.Count);
        Assert.Equal(pagesOpened == 0, WindowsManager.IsWindowOpened(nameof(MessageDialog)));
    }

    static Playthrough WinAfter(int wins, string store)
    {
        var rig = AdvertRig.WithSettings($$"""{"storeAddress":"{{store}}"}""") with { Texts = Campaigns.Generated().Texts };
        var play = Playthrough.OnBoard(Campaigns.Board, new()
        {
            CampaignIndex = wins,
            Rig = rig,
            Prepare = () => Campaigns.Complete(0, wins, stars: 3),
        });
        return play.DriveTo(0, 2);
    }
}
