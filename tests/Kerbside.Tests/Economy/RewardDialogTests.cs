/*
 * Checks rewards and prices that depend on timing or stored settings: a message that counts its
 * coins out in steps, the refill dialog's button and cost, and the repair of cached preferences.
 * Each test starts its own playthrough and compares Profile or Preferences with exact values.
 */
namespace Kerbside.Tests.Economy;

public sealed class RewardDialogTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.95f, 20)]
    [InlineData(9, 45)]
    public void AMessagePaysItsRewardExactlyHoweverItIsCutShort(float seconds, int countedCoins)
    {
        using var play = Playthrough.InLobby();
        var (coins, gems) = (Profile.coins, Profile.gems);
        var dialog = WindowsManager.ShowWindow<MessageWithRewardDialog>();
        (dialog.coinsToShow, dialog.coinsStep, dialog.gemsToShow) = (45, 10, 3);
        // After 1.95 seconds two steps of 10 have been paid, and after 9 seconds all 45, the last
        // step being only 5.
        play.Run(seconds);
        Assert.Equal(coins + countedCoins, Profile.coins);

        // Forcing pays just the remainder, such as 25 after 20, and the 5 seconds after closing
        // show that no step is paid twice.
        dialog.ForceRewarding();
        dialog.Close();
        play.Run(5);
        Assert.Equal((coins + 45, gems + 3), (Profile.coins, Profile.gems));
    }

    /// <summary>
    /// At index 24 the refill is free although the mode is Ads; from 25 the stored mode picks the
    /// button.
    /// </summary>
    [Theory]
    [InlineData(24, "Ads", "Free", 0)]
    [InlineData(25, "Paid", "Pay", 3)]
    [InlineData(25, "Ads", "Video", 0)]
    public void ARefillIsFreeAtFirstAndThenCostsWhatTheSettingsSay(int level, string mode, string button, int cost)
    {
        using var play = Playthrough.OnBoard(Campaigns.Board, new() { CampaignIndex = level, Rig = Campaigns.Generated() });
        // The mode is stored before the settings behaviour is spawned. It names no price, yet Pay
        // costs 3 gems.
        Preferences.SetString(RefillSetings.PREFS_KEY, $$"""{"m":{{mode}}}""");
        var settings = Node.Of("Settings").With(new RefillSetings()).Spawn();
        play.Step();
        settings.SetActive(false);

        Profile.gems = 5;
        Level.instance!.ShowRefillDialog();
        play.Window<RefillConfirmDialog>();
        play.Press(Key.Escape);
        Assert.Equal([button], new[] { "Free", "Pay", "Video" }.Where(play.CanClick));
        play.Click(button);
        if (button == "Video")
            play.WatchVideo();
        play.Run(0.5f);
        Assert.Equal((2, 5 - cost, 1), (play.Game.refillCount, Profile.gems, Time.Scale));
    }

    [Fact]
    public void UnreadableCachedValuesAreRepaired()
    {
        using var play = Playthrough.InLobby(earlier: () =>
        {
            Preferences.SetString("BonusReward", """{"c":"many","g":2}""");
            Preferences.SetString(RefillSetings.PREFS_KEY, """{"m":Stolen,"p":{"c":"Shells","v":5,}}""");
        });
        Assert.Equal(3, play.Messages.Count(message => message.Text.Contains("stays")));
        // The readable gems value of 2 is replaced along with the unreadable coins.
        Assert.Equal("""{"c":6,"g":6,"ag":5}""", Preferences.GetString("BonusReward"));
        Assert.Equal("""{"m":Paid,"p":{"c":"Gems","v":3,}}""", Preferences.GetString(RefillSetings.PREFS_KEY));
    }
}
