/*
 * Plays the lobby to check the awards page against progress seeded in the store, and the queue of
 * pop-ups that announce completed achievements.
 */
namespace Kerbside.Tests.Economy;

public class AchievementScreenTests
{
    [Fact]
    public void ThePageShowsStoredProgressAndPaysARewardOnce()
    {
        const string Progress = """{achs:[{id:"FirstParking",con:{ec:10}},{id:"Valet",con:{ec:60}}]}""";

        var store = new MemoryStore { Values = { ["Achievements.Info"] = Progress } };
        using var play = Playthrough.InLobby(new() { Store = store });
        var coins = Profile.coins;
        play.Click("AwardsTab").Run(1);
        var rows = play.FindAll<AchievementsPageItem>();
        Assert.Equal(("60/100", 0.6f), (rows[1].progressLabel.Text, rows[1].progressMeter.FillAmount));

        // FirstParking is stored with its goal reached but its reward not taken, so one click pays
        // 10 coins and the button must then be dead.
        play.Click("Take");
        Assert.False(play.CanClick("Take"));
        Assert.Equal((coins + 10, true), (Profile.coins, rows[0].rewardTakenObj.IsActive));
        Assert.Empty(play.OverflowingTexts());
    }

    [Fact]
    public void PopUpsComeOneAtATimeAndLeaveByThemselves()
    {
        using var play = Playthrough.InLobby();
        foreach (var achievement in AchievementsManager.achievements[..2])
        {
            AchievementsManager.showingQueue.Enqueue(achievement);
            AchievementsManager.TryShowCompletePopup();
        }

        // Both achievements were queued at once, so the second title can show only after the first
        // pop-up has run its time, about 5.25 seconds.
        Assert.Equal(5.25f, play.RunUntil(() => AchievementsManager.completePopUp?.title.Text == "Valet"), 0.2f);
        play.RunUntil(() => AchievementsManager.completePopUp == null);
    }
}
