namespace Kerbside.Tests.Economy;

/// <summary>
/// The remote settings can arrive long after the start, while a window shows a price or a reward. A press pays or takes
/// what the window shows at that moment, and what is given back is what was taken.
/// </summary>
public sealed class ShownPriceTests
{
    const int Gems = 2500, Dearest = 1000;

    // Between the prices that the game starts with (10 to 20 gems) and the dearest, and between the cheapest and those.
    const int AboveShown = 500, Cheapest = 1, BelowShown = 5;

    static readonly string[] TunedAmounts =
    [
        "level_price_easy", "level_price_medium", "level_price_hard", "level_price_veryhard",
        "level_extra_price_easy", "level_extra_price_medium", "level_extra_price_hard", "level_extra_price_veryhard",
        "booster_price_cheap", "booster_price_average", "booster_price_expensive", "bonus_reward_coins", "bonus_reward_gems",
        "episode_unlock_price",
    ];

    // Two coins and a gem, with no star that is new.
    static readonly BoardPlan Picked = new BoardPlan("R\n#\n#\n#\nr^")
        .Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Coin).Drop(0, 3, DropKind.Gem).Stars(4);

    static readonly BoardPlan Gated = Campaigns.Board.Wall(0, 1, Direction.North, WallKind.Gate, WallColor.Red);

    static BoosterProfile Gates => Profile.GetBooster("OpenGates")!;

    // Position 47 offers boosters and costs nothing until the reply; position 60 is an extra level, which has a price of its own.
    // With fewer gems than the new prices ask, only a window that weighs them against what it shows lets them buy.
    [Theory]
    [InlineData(47, "Play", Gems)]
    [InlineData(60, "Play", Gems)]
    [InlineData(60, "Close", Gems)]
    [InlineData(47, "Play", AboveShown)]
    [InlineData(60, "Play", AboveShown)]
    public void ThePreviewTakesWhatItShowsAndGivesBackWhatItTook(int position, string button, int gems)
    {
        using var remote = LateServer();
        using var play = Playthrough.InLobby(Settings(remote), () => (Profile.gems, Gates.numOfCharges) = (gems, 0));
        Profile.preset.MakeCurrent(Profile.preset.levels[position]);
        var window = WindowsManager.ShowWindow<LevelPreviewWindow>();
        play.Run(1.5f);
        var chip = window.boostersList.items.Single(item => item.booster == Gates);
        var levelPrice = window.price.IsActiveSelf ? int.Parse(window.priceLabel.Text) : 0;
        Assert.Equal(position == 60, levelPrice > 0);

        Arrive(play, remote);
        Assert.Equal(Dearest, Gates.price.value);
        var chipPrice = int.Parse(chip.gemsAmount.Text);
        play.Click("LevelPreviewWindow/Item (OpenGates)");
        Assert.Equal((1, gems - chipPrice), (Gates.numOfCharges, Profile.gems));

        play.Click($"LevelPreviewWindow/{button}");
        if (button == "Close")
        {
            play.Run(0.5f);
            Assert.Equal((0, gems, false), (Gates.numOfCharges, Profile.gems, Level.Record.isBought));

            // Opened again, it asks the new prices, and its chips show all four digits of the dearest.
            window = WindowsManager.ShowWindow<LevelPreviewWindow>();
            play.Run(1.5f);
            chip = window.boostersList.items.Single(item => item.booster == Gates);
            Assert.Equal(["1000", "1000"], [window.priceLabel.Text, chip.gemsAmount.Text]);
            Assert.Empty(play.OverflowingTexts());
            return;
        }

        play.WaitForScene(SceneNames.Level);
        play.RunUntil(() => Game.IsBoosterApplied(EffectKind.OpenGates));
        Assert.Equal((0, gems - chipPrice - levelPrice, true), (Gates.numOfCharges, Profile.gems, Level.Record.isBought));
    }

    /// <summary>
    /// Where the settings lower a price that a window shows, a player who has less than it shows is sent to the store, as the
    /// window said they would be, and nothing is taken.
    /// </summary>
    [Theory]
    [InlineData("Item (OpenGates)")]
    [InlineData("Play")]
    public void ThePreviewAsksForWhatItShowsWhereTheSettingsLowerIt(string button)
    {
        using var remote = LateServer(Cheapest);
        using var play = Playthrough.InLobby(Settings(remote), () => (Profile.gems, Gates.numOfCharges) = (BelowShown, 0));
        Profile.preset.MakeCurrent(Profile.preset.levels[60]);
        var window = WindowsManager.ShowWindow<LevelPreviewWindow>();
        play.Run(1.5f);
        var chip = window.boostersList.items.Single(item => item.booster == Gates);
        Assert.True(int.Parse(chip.gemsAmount.Text) > BelowShown && int.Parse(window.priceLabel.Text) > BelowShown);

        Arrive(play, remote);
        Assert.Equal(Cheapest, Gates.price.value);
        play.Click($"LevelPreviewWindow/{button}").Window<StoreWindow>();
        Assert.Equal((0, BelowShown, false, false), (Gates.numOfCharges, Profile.gems, chip.isSelected, Level.Record.isBought));
        Assert.Equal(SceneNames.Lobby, ScenesManager.currentScene);
    }

    [Theory]
    [InlineData(Dearest, Gems)]
    [InlineData(Dearest, AboveShown)]
    [InlineData(Cheapest, BelowShown)]
    public void TheBoosterDialogTakesThePriceThatItShows(int tuned, int gems)
    {
        using var remote = LateServer(tuned);
        using var play = Playthrough.OnBoard(Gated, new()
        {
            CampaignIndex = 47,
            Rig = Settings(remote),
            Prepare = () => (Profile.gems, Gates.numOfCharges) = (gems, 0),
        });
        play.WaitForCamera().Run(1);
        var dialog = play.AskFor(EffectKind.OpenGates).Window<BoosterConfirmDialog>();

        Arrive(play, remote);
        Assert.Equal(tuned, Gates.price.value);
        var shown = int.Parse(dialog.priceLabel.Text);
        play.Click("Yes");
        if (gems < shown)
        {
            play.Window<StoreWindow>();
            Assert.Equal((0, gems, false), (Gates.numOfCharges, Profile.gems, Game.IsBoosterApplied(EffectKind.OpenGates)));
            return;
        }

        play.Run(0.5f);
        Assert.Equal((0, gems - shown), (Gates.numOfCharges, Profile.gems));
        Assert.True(Game.IsBoosterApplied(EffectKind.OpenGates));
    }

    [Fact]
    public void AWinsVideoPaysTheBonusThatItOffers()
    {
        using var remote = LateServer();
        using var play = Playthrough.OnBoard(Picked, new()
        {
            CampaignIndex = 1,
            Rig = Settings(remote),
            Prepare = () => (Profile.isCoinCollected, Profile.isGemCollected, Level.Record.tilesCount, Level.Record.state) =
                (true, true, 4, LevelState.Completed),
        });
        play.DriveTo(0, 4).Window<LevelCompleteWindow>();
        var panel = play.FindAll<RewardPanel>().Single();

        Arrive(play, remote);
        var shown = (int.Parse(panel.bonusCoinsLabel.Text), int.Parse(panel.bonusGemsLabel.Text));
        play.Click("Double").WatchVideo().Run(1);
        play.Restart();
        Assert.Equal((2 + shown.Item1, 3 + shown.Item2), (Profile.coins, Profile.gems));
    }

    /// <summary>
    /// What a purchase is booked at, for the service that counts what is spent, is what it took: an episode at the price that
    /// its page showed, a booster in the store at the store's price, whatever the settings make the prices meanwhile.
    /// </summary>
    [Fact]
    public void APurchaseIsBookedAtWhatItTook()
    {
        using var remote = LateServer();
        using var play = Playthrough.InLobby(Settings(remote), () => Profile.gems = Gems);
        play.Click("Levels").WaitForScene(SceneNames.LevelsList);
        play.Click("PageButton (2)").Run(1.5f);
        var page = play.FindAll<LevelsPage>().Single(page => page.index == 2);
        var episodePrice = int.Parse(page.buyButton.priceLabel.Text);

        Arrive(play, remote);
        Assert.NotEqual(episodePrice, Profile.episodeUnlockPrice);
        File.WriteAllText(Spent, "");
        play.Click("BuyEpisode").Run(0.5f);
        WindowsManager.ShowWindow<BoostersStoreWindow>();
        play.Run(1);
        play.Click($"BoostersStoreWindow/Item({Profile.boosters.IndexOf(Gates)})/Buy").Run(0.5f);

        Assert.NotEqual(Gates.info.price.value, Gates.price.value);
        Assert.Equal(Gems - episodePrice - Gates.info.price.value, Profile.gems);
        Assert.Equal(
            [("episode", Profile.presetEpisodes[2].info.id, episodePrice), ("booster", Gates.info.id, Gates.info.price.value)],
            [
                .. from line in File.ReadLines(Spent)
                   let json = JsonNode.Parse(line)
                   where json["event"].AsText == "resource"
                   let booked = json["parameters"]
                   select (booked["itemType"].AsText, booked["itemId"].AsText, booked["amount"].AsInt),
            ]);
    }

    /// <summary>The gift pays the worth that it opens with, though the settings that make it grow change as it opens.</summary>
    [Fact]
    public void TheGiftPaysTheWorthThatItShows()
    {
        using var play = Playthrough.InLobby();
        DailyGemsManager.MakeRewardAvailable();
        play.Run(1);
        var before = Profile.gems;
        play.Click("DailyGift/Gift");
        var shown = int.Parse(DailyGemsPanel.instance!.rewardLabel.Text);
        (DailyGemsManager.dailyRewardGemsMin, DailyGemsManager.dailyRewardGemsMax) = (Dearest, Dearest);
        play.Run(1);
        Assert.Equal(($"{shown}", before + shown), (DailyGemsPanel.instance.rewardLabel.Text, Profile.gems));
    }

    static string Spent => Path.Combine(Platform.PlayerFolder, AnalyticsFile.FileName);

    /// <summary>A settings server that answers only when told, with every amount at the same, by default the most that it may be.</summary>
    static LoopbackServer LateServer(int amount = Dearest) => new()
    {
        IsLate = true,
        Body = TunedAmounts.Aggregate(new JsonWriter(), (json, key) => json.Add(key, amount)).ToString(),
    };

    /// <summary>A campaign whose levels from position 60 on are extra ones, each with a gate to open.</summary>
    static RigOptions Settings(LoopbackServer remote)
    {
        var texts = Campaigns.Generated(20, 20, 25).Texts;
        foreach (var path in texts.Keys.Where(path => path.StartsWith("Levels/Made/")).ToList())
            texts[path] = Gated.ToLevel().GetJSON(includeSkin: false, includeStars: true);
        return Services.AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}""") with { Texts = texts };
    }

    static void Arrive(Playthrough play, LoopbackServer remote)
    {
        Assert.False(FirebaseRemoteConfigWrapper.IsReady());
        remote.Release();
        LoopbackServer.Await(play, FirebaseRemoteConfigWrapper.IsReady);
        play.Run(0.5f);
    }
}
