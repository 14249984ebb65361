/*
 * Tests the store's videos that pay a currency: what they pay, what the message says, and which
 * window follows when the store closes. Each test opens the store through the wallet, plays or
 * abandons a video and compares the balance with the one noted before. Whether a video was watched
 * decides the end: after a paid one the store closes for good, after an abandoned one it gives way
 * to the window with free gems.
 */
namespace Kerbside.Tests.Economy;

public sealed class StoreWindowTests
{
    [Theory]
    [InlineData(Currency.Gems, 5, "You got 5 gems!")]
    [InlineData(Currency.Coins, 10, "You got 10 coins!")]
    public void AVideoPaysOnceAndThenTheStoreMakesNoPartingOffer(Currency currency, int amount, string message)
    {
        using var play = Playthrough.InLobby();
        var before = currency.GetBalance();
        Wallet.OpenStore();
        play.Window<StoreWindow>();
        Assert.Empty(play.OverflowingTexts());
        play.Click($"Watch{currency}");
        Assert.Equal(message, play.WatchVideo().Window<MessageDialog>().message.Text);

        play.Click("MessageDialog/Ok");
        play.Run(0.5f);
        play.Click("StoreWindow/Close");
        play.Run(1);
        // A count of zero windows shows that no offer took the store's place.
        Assert.Equal((before + amount, 0), (currency.GetBalance(), WindowsManager.openedWindowsCount));
    }

    /// <summary>Tuned below nothing by a settings server, the video offers and pays the least that a video may.</summary>
    [Fact]
    public void AVideoTunedBelowNothingStillPaysAGem()
    {
        // The amount of -100 is raised to 1, which also brings out the singular in the message.
        using var remote = new LoopbackServer { Body = """{"video_ad_reward_gems":"-100"}""" };
        using var play = Playthrough.InLobby(Services.AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}"""));
        // The store is opened after the settings arrive, so that its label is built from the tuned
        // amount.
        LoopbackServer.Await(play, FirebaseRemoteConfigWrapper.IsReady);
        play.Run(0.5f);
        var before = Profile.gems;
        Wallet.OpenStore();
        Assert.Equal("1", play.Window<StoreWindow>().items.Single(item => item.videoAd).amountLabel.Text);
        play.Click("WatchGems");
        Assert.Equal("You got 1 gem!", play.WatchVideo().Window<MessageDialog>().message.Text);
        Assert.Equal(before + 1, Profile.gems);
        // The balance after a restart shows that the gem was saved and is not paid again.
        play.Restart();
        Assert.Equal(before + 1, Profile.gems);
    }

    [Fact]
    public void AnAbandonedVideoPaysNothingAndLeadsToTheFreeGemsWhichCloseOnceTheyHavePaid()
    {
        using var play = Playthrough.InLobby();
        var before = Profile.gems;
        Wallet.OpenStore();
        play.Window<StoreWindow>();
        play.Click("WatchGems");
        play.AbandonVideo().Window<MessageDialog>();
        // The first press closes the message and the second the store; the pause between them lets
        // the message go, so that the second reaches the store.
        play.Press(Key.Escape);
        play.Run(0.3f);
        play.Press(Key.Escape);
        play.Window<FreeGemsWindow>();
        Assert.Equal(before, Profile.gems);

        play.Click("Free");
        play.WatchVideo().Window<MessageDialog>();
        play.Click("MessageDialog/Ok");
        play.Run(1);
        // The 5 gems come from the second video alone, as the balance was still unchanged after
        // the abandoned one.
        Assert.Equal((before + 5, 0), (Profile.gems, WindowsManager.openedWindowsCount));
    }
}
