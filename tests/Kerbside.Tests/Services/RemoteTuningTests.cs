/*
 * Sends numbers outside their limits to the game and checks what it ends up holding. Two theories
 * serve a single key from a loopback server, wait for the configuration and then read the value
 * where the game uses it. Another test plants bad values in the preferences while the server
 * stalls, and the last one compares the table of defaults with the table of bounds.
 */
using System.Globalization;
using System.Reflection;
using static Kerbside.Services.RemoteConfig.FirebaseRemoteConfigWrapper;

namespace Kerbside.Tests.Services;

/// <summary>What a settings server sends reaches the game held in each key's bounds, never wrapped and never below nothing.</summary>
public sealed class RemoteTuningTests
{
    /// <summary>Where the game keeps what each key tunes.</summary>
    static readonly Dictionary<string, Func<double>> Holders = new()
    {
        ["video_ad_reward_gems"] = () => BonusRewardControl.adGems,
        ["bonus_reward_gems"] = () => BonusRewardControl.gems,
        ["bonus_reward_coins"] = () => BonusRewardControl.coins,
        ["daily_reward_gems_max"] = () => DailyGemsManager.dailyRewardGemsMax,
        ["daily_reward_gems_video_ad"] = () => DailyGemsManager.dailyRewardGemsVideoAd,
        ["daily_reward_hours_respawn_min"] = () => DailyGemsManager.dailyRewardHoursMin,
        ["booster_price_cheap"] = () => BoosterProfile.GemsCheap.value,
        ["episode_unlock_price"] = () => Profile.episodeUnlockPrice,
        ["level_extra_price_hard"] = () => Profile.hardExtraLevelPrice,
        ["booster_min_level"] = () => Profile.boostersMinLevel,
        ["collected_gems_multi"] = () => Profile.collectedGemsMultiplier,
        ["min_age_adinmo"] = () => AdsManager.adinmoMinAge,
        ["interstitial_start_interval_short"] = () => AdsManager.TimerTimeToNextInterstitial(),
    };

    /// <summary>
    /// Several numbers are picked so that wrapping to 32 bits would land on a believable value:
    /// 4294967306 is 2^32 + 10 and would become 10, but 1000 is expected; -4294967286 would also
    /// become 10, but 0 is expected. NaN and 12.5 are not whole numbers, so those two keys are
    /// expected at 8 and 6, not at a rounded figure.
    /// </summary>
    [Theory]
    [InlineData("video_ad_reward_gems", "-100", 1)]
    [InlineData("bonus_reward_gems", "2147483648", 1000)]
    [InlineData("bonus_reward_coins", "-50", 0)]
    [InlineData("daily_reward_gems_max", "4294967306", 1000)]
    [InlineData("booster_price_cheap", "-4294967286", 0)]
    [InlineData("episode_unlock_price", "-99999999999999999999999", 0)]
    [InlineData("level_extra_price_hard", "4294967295", 1000)]
    [InlineData("booster_min_level", "99999999999999999999999", 1000)]
    [InlineData("collected_gems_multi", "0", 1)]
    [InlineData("min_age_adinmo", "4294967309", 99)]
    [InlineData("interstitial_start_interval_short", "-1", 30)]
    [InlineData("daily_reward_hours_respawn_min", "-Infinity", 1)]
    [InlineData("daily_reward_hours_respawn_min", "0.5", 1)]
    [InlineData("daily_reward_gems_video_ad", "NaN", 8)]
    [InlineData("bonus_reward_gems", "12.5", 6)]
    public void ANumberFromAfarIsHeldInItsKeysBounds(string key, string served, double held)
    {
        // The number travels as JSON text, since JSON has no literal for NaN or -Infinity.
        using var remote = new LoopbackServer { Body = new JsonWriter().Add(key, served).ToString() };
        using var play = Playthrough.InLobby(AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}"""));
        LoopbackServer.Await(play, IsReady);
        // Readiness alone is not enough: the game gets half a second more to take the values over
        // before the holder is read.
        play.Run(0.5f);
        Assert.Equal(held, Holders[key]());
    }

    /// <summary>A refill price is taken whole, its amount held, or not at all: the currency of a price without a whole amount is not.</summary>
    [Theory]
    [InlineData("""{"c":"Gems","v":-3}""", """{"c":"Gems","v":0,}""")]
    [InlineData("""{"c":"Coins","v":99999999999}""", """{"c":"Coins","v":1000,}""")]
    [InlineData("""{"c":"Coins","v":2.5}""", """{"c":"Gems","v":3,}""")]
    [InlineData("""{"c":"Coins","v":"two"}""", """{"c":"Gems","v":3,}""")]
    [InlineData("""{"c":"Coins"}""", """{"c":"Gems","v":3,}""")]
    public void ARefillPriceFromAfarIsTakenWholeOrNotAtAll(string served, string taken)
    {
        // The price is a JSON object written as text under one key, so it is parsed a second time
        // after the reply itself.
        using var remote = new LoopbackServer { Body = new JsonWriter().Add("refill_price", served).ToString() };
        using var play = Playthrough.InLobby(AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}"""));
        LoopbackServer.Await(play, IsReady);
        play.Run(0.5f);
        // A bad amount falls back to 3 Gems, never to 3 Coins, which would mix the served currency
        // with the old amount. The kept preference must agree with the price in memory, or the
        // next launch would load another one.
        Assert.Equal(taken, RefillSetings.price.GetJSON());
        Assert.Equal($$"""{"m":Paid,"p":{{taken}}}""", Preferences.GetString(RefillSetings.PREFS_KEY));
    }

    /// <summary>Kept by a build that took numbers as they came, and in use until the settings arrive, which here they never do.</summary>
    [Fact]
    public void WhatAnEarlierRunKeptOutOfBoundsIsHeldToo()
    {
        using var remote = new LoopbackServer { Stalls = true };
        // The callback plants the preferences before the lobby is up, so the game loads them as if
        // an earlier run had left them.
        using var play = Playthrough.InLobby(AdvertRig.WithSettings($$"""{"remoteConfigAddress":"{{remote.Address}}"}"""), () =>
        {
            Preferences.SetString("BonusReward", """{"c":-50,"g":2147483647,"ag":-100}""");
            Preferences.SetString("RefillSettings", """{"m":Paid,"p":{"c":"Gems","v":-3,}}""");
            Preferences.SetString("DailyGems.Info", """{"f":0,"gMin":-10,"gMax":99999,"gAd":-8,"hMin":-3,"hMax":1e9}""");
            Preferences.SetString("Profile.Data", """{"cgm":-4,"bml":99999,"elp":-2147483648,"help":4294967295,"eup":-100}""");
            Preferences.SetString("InterstitialIntervals", """{"interstitialFirstInterval":-5,"interstitialDelayAfterRewarded":99999999}""");
        });
        play.Run(1);
        // With no settings received, the values below can only come from what was kept.
        Assert.False(IsReady());
        // In the order listed: coins -50 become 0, gems 2147483647 become 1000, advert gems -100
        // become 1 and the price -3 becomes 0. The daily gems go from -10, 99999 and -8 to 0, 1000
        // and 1, and the hours from -3 and 1e9 to 1 and 168, which is a week.
        Assert.Equal(
            [0, 1000, 1, 0, 0, 1000, 1, 1, 168],
            [
                BonusRewardControl.coins, BonusRewardControl.gems, BonusRewardControl.adGems, RefillSetings.price.value,
                DailyGemsManager.dailyRewardGemsMin, DailyGemsManager.dailyRewardGemsMax, DailyGemsManager.dailyRewardGemsVideoAd,
                DailyGemsManager.dailyRewardHoursMin, DailyGemsManager.dailyRewardHoursMax,
            ]);
        // The multiplier -4 rises to 1, since zero would wipe out what was collected, and
        // 4294967295, which would wrap to -1, is held at 1000.
        Assert.Equal(
            [1, 1000, 0, 1000, 0],
            [
                Profile.collectedGemsMultiplier, Profile.boostersMinLevel, Profile.easyLevelPrice, Profile.hardExtraLevelPrice,
                Profile.episodeUnlockPrice,
            ]);
        // -5 rises to 30 and 99999999 drops to 86400.
        Assert.Equal([30, 24 * 60 * 60], [Kept("interstitialFirstInterval"), Kept("interstitialDelayAfterRewarded")]);

        // These intervals are private static fields found by name, so renaming one breaks this
        // test at run time and not at compile time.
        static int Kept(string interval) =>
            (int)typeof(AdsManager).GetField(interval, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!;
    }

    /// <summary>
    /// A default outside its own bounds would be changed without a word, and a tuned number without bounds wraps. A key that
    /// has none, as a misspelt one, is refused wherever it is asked for.
    /// </summary>
    [Fact]
    public void EveryNumberThatCanBeTunedHasBoundsThatHoldItsDefault()
    {
        using var rig = new Rig();
        // The table is private and also found by name. Only int and double entries are walked; a
        // new numeric default is therefore covered as soon as it is added.
        var numbers = typeof(FirebaseRemoteConfigWrapper).GetField("defaults", BindingFlags.NonPublic | BindingFlags.Static)!
            .GetValue(null) as Dictionary<string, object>;
        foreach (var (key, value) in numbers!.Where(entry => entry.Value is int or double))
        {
            var bounds = BoundsOf(key);
            // An upper bound below int.MaxValue means that a number held within it can be
            // converted to an int without wrapping. The key is passed as the message to name the
            // entry that fails.
            Assert.True(bounds.Least >= 0 && bounds.Most < int.MaxValue, key);
            Assert.InRange(Convert.ToDouble(value, CultureInfo.InvariantCulture), bounds.Least, bounds.Most);
        }
        // The refill price is an object and not a plain number, so the loop passes it by and its
        // usual amount of 3 is checked here.
        Assert.InRange(3, BoundsOf("refill_price").Least, BoundsOf("refill_price").Most);
        Assert.Throws<KeyNotFoundException>(() => BoundsOf("interstitial_frist_interval"));
    }
}
