/*
 * Photographs gifts and rewards: the daily gift in the lobby and inside a level, and then the
 * windows that sell, give or announce something. The gift's shots follow its states in order, from
 * waiting to ready to opened, with MakeRewardAvailable standing in for the wait. The windows share
 * one lobby, and the local Shoot hides each before the next one opens.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class GiftShots
{
    [Shots("Gifts")]
    static void DailyGift(Studio studio)
    {
        using var play = Playthrough.InLobby();
        play.Run(1);
        studio.Shoot("Gift1Waiting");
        DailyGemsManager.MakeRewardAvailable();
        play.Run(1.5f);
        studio.Shoot("Gift2Ready");
        play.Click("CarsTab");
        play.Run(1.5f);
        studio.Shoot("Gift2ReadyOverCars");
        play.Click("DailyGift/Gift");
        play.Run(1.6f);
        studio.Shoot("Gift3Opened");
    }

    /// <summary>
    /// The same gift over a running level, numbered on from the lobby shots. It is made ready at
    /// once, so there is no waiting picture here.
    /// </summary>
    [Shots("Gifts")]
    static void DailyGiftInALevel(Studio studio)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("# # # # R\n# . # . #\n# # # # #\n# . # . #\nr^ # # # #")).WaitForCamera();
        DailyGemsManager.MakeRewardAvailable();
        play.Run(1.5f);
        studio.Shoot("Gift4InLevel");
        play.Click("DailyGift/Gift");
        play.Run(1.2f);
        studio.Shoot("Gift5InLevelOpened");
    }

    [Shots("Gifts", Fills = ["Windows/AnnouncementWindow", "Windows/MessageWithRewardDialog", "Windows/DailyRewardWindow"])]
    static void Windows(Studio studio)
    {
        using var play = Playthrough.InLobby();
        Shoot("Store", WindowsManager.ShowWindow<StoreWindow>());
        Shoot("FreeGems", WindowsManager.ShowWindow<FreeGemsWindow>());
        Shoot("Refill", WindowsManager.ShowWindow<RefillConfirmDialog>());

        var reward = WindowsManager.ShowWindow<MessageWithRewardDialog>();
        (reward.kind, reward.message.Text) = (MessageDialog.Kind.Store, "Thanks for playing. These are for you!");
        (reward.coinsToShow, reward.coinsStep, reward.gemsToShow) = (45, 10, 12);
        Shoot("MessageWithReward", reward);

        var rating = WindowsManager.ShowWindow<RateAppDialog>();
        // Four stars are pressed before the shot, so the dialog is seen with a rating already
        // chosen.
        rating.starsPanel.OnStarPress(4);
        Shoot("Rating", rating);

        var update = WindowsManager.ShowWindow<UpdateDialog>();
        (update.customUrl, update.whatsNew.Text) = ("https://example.com/", "Twenty new levels in the harbour, and a faster rewind.");
        Shoot("Update", update);

        var news = WindowsManager.ShowWindow<AnnouncementWindow>();
        news.announcement = new("circus", "The circus has come to town! Mind the clowns on your way.", "Let's go", null, null);
        // One step runs with the announcement set before the picture's object is switched on by
        // hand, so whatever the window does to that object in its first frame cannot undo it.
        play.Step();
        news.imageObj.SetActive(true);
        Shoot("AnnouncementAwaitingItsPicture", news);

        // Four days of rewards replace the calendar: 20 coins, 5 gems, two TileAnyColor charges
        // and 25 gems. They and the index are set before the window opens; counted from zero,
        // index 1 is the 5 gems.
        Info.ParseDailyRewards(JsonNode.Parse("""
            [{"k":"Currency","cr":{"c":"Coins","v":20}}, {"k":"Currency","cr":{"c":"Gems","v":5}},
             {"k":"Booster","br":{"id":"TileAnyColor","c":2}}, {"k":"Currency","cr":{"c":"Gems","v":25}}]
            """));
        DailyRewardManager.rewardIndex = 1;
        Shoot("Calendar", WindowsManager.ShowWindow<DailyRewardWindow>());

        // This animation comes from a template and is not a window, so Shoot cannot take it.
        // Nothing hides it afterwards, which is why it has to stay last.
        Template.Instantiate("Adverts/AdRewardAnimation").Get<AdRewardAnimation>()
            .ShowReward(AdRewardFactory.GetAdReward(Profile.boosters[0]));
        play.Run(1.1f);
        studio.Shoot("BoosterForAVideo");

        void Shoot(string name, Window window)
        {
            play.Run(1.4f);
            studio.Shoot(name);
            WindowsManager.HideWindow(window, immediate: true);
        }
    }
}
