/*
 * Drives the daily reward calendar by hand through three days and checks what it pays and stores.
 * The placed manager is gone after one step, so CheckDate is started as a routine on another
 * behaviour. Moving the platform's clock forward turns each day into the next.
 */
namespace Kerbside.Tests.Economy;

public sealed class CalendarTests
{
    [Fact]
    public void ThePlacedManagerRemovesItselfButTheCalendarWorksWhenItIsDriven()
    {
        using var play = Playthrough.InLobby();
        var node = Node.Of("Calendar").With(new DailyRewardManager(), out var manager).Spawn();
        play.Step();
        Assert.False(manager.Exists() || Preferences.HasKey("DaulyRewards.Info"));

        // Day one pays 4 gems, day two is empty and day three adds 2 charges.
        Info.ParseDailyRewards(JsonNode.Parse("""
            [{"k":"Currency","cr":{"c":"Gems","v":4}}, {}, {"k":"Booster","br":{"id":"WashCar","c":2}}]
            """));
        var (gems, charges) = (Profile.gems, Profile.GetBooster("WashCar")!.numOfCharges);
        var driver = node.Add(new Idle());
        for (var day = 0; day < 3; day++)
        {
            driver.StartRoutine(DailyRewardManager.CheckDate(Time.WallClock.UtcDateTime));
            play.Window<DailyRewardWindow>();
            // Escape must leave the window open, or the click on Take would find no button.
            play.Press(Key.Escape);
            play.Click("Take");
            play.Back();
            // A check 23 hours ahead opens no window, while the 25 hours added next bring the
            // following reward.
            driver.StartRoutine(DailyRewardManager.CheckDate(Time.WallClock.UtcDateTime.AddHours(23)));
            Assert.Equal(0, WindowsManager.openedWindowsCount);
            play.Options.Platform.Now += TimeSpan.FromHours(25);
        }
        Assert.Equal((gems + 4, charges + 2), (Profile.gems, Profile.GetBooster("WashCar")!.numOfCharges));
        Assert.StartsWith("""{"li":0,"ld":""", Preferences.GetString("DaulyRewards.Info"));
    }

    sealed class Idle : Behaviour;
}
