/*
 * Plays a stretch of the game once, then boots it again on the same in-memory store and compares
 * what it holds with what it held before. State gives the values in memory and Stored those in the
 * store, both by storage key, so that AssertSame can name the key that differs. One test restarts
 * across both campaigns, which the remote config chooses; the other cuts one stored value in half
 * and compares that boot with a clean one. Both wait until the log tells of a new config read
 * before they look at anything.
 */
using Kerbside.Tests.Services;
using static Kerbside.Data.Player.Profile;
using static Kerbside.Tests.Data.ProfileRig;

namespace Kerbside.Tests.Data;

/// <summary>The whole game, booted again and again on one store.</summary>
public sealed class SavedGameTests
{
    /// <summary>
    /// The waits count log messages that hold these words, so they must match what the game logs,
    /// or no wait is ever fulfilled.
    /// </summary>
    const string RemoteConfigRead = "End of remote config reading";

    [Fact]
    public void ProgressOutlivesEveryRestartAndBothCampaigns()
    {
        using var server = new LoopbackServer { Body = "{}" };
        using var play = Playthrough.InLobby(
            AdvertRig.WithSettings(new JsonWriter().Add("remoteConfigAddress", server.Address).ToString()), PlayAWhile);
        LoopbackServer.Await(play, () => IsRead(play, 1));
        var before = State();

        // Starting from the ordinary campaign, the rounds stay in it, switch to the alternative,
        // stay there and switch back. The rounds that stay are killed and those that switch are
        // not.
        foreach (var (alternative, killed) in new[] { (false, true), (true, false), (true, true), (false, false) })
        {
            if (alternative != alternativeEpisodes)
            {
                server.Body = new JsonWriter().AddFlag("alternative_episodes", alternative).ToString();
                play.Options.Platform.Now += TimeSpan.FromHours(3);
            }
            // Counted before the restart, so that the wait is for a read by the new boot and not
            // for one logged earlier.
            var reads = Reads(play);
            play.Restart(killed);
            LoopbackServer.Await(play, () => IsRead(play, reads + 1));
            play.ChangeScene(SceneNames.Lobby);

            // The ninth place holds level 10 in the alternative campaign and level 9 in the other,
            // which shows that the list of levels has changed and not just the flag.
            Assert.Equal((alternative, alternative ? "10" : "9"), (alternativeEpisodes, preset.levels[8].id));
            // The state from before the first restart is the measure in each round, so small
            // losses cannot add up unseen.
            AssertSame(before, State());
        }
    }

    [Theory]
    [InlineData("Profile.Info")]
    [InlineData("Profile.Data")]
    [InlineData("Preset.Info")]
    [InlineData("Preset.Data")]
    [InlineData("Review.Info")]
    [InlineData("Custom.Info")]
    [InlineData("Editor.Info")]
    [InlineData("Achievements.Info")]
    [InlineData("InterstitialIntervals")]
    [InlineData("RefillSettings")]
    [InlineData("SoundManager.Info")]
    [InlineData("UserAgeData")]
    [InlineData("BonusReward")]
    [InlineData("DailyGems.Info")]
    public void ADamagedKeyCostsTheNextBootNothingElse(string key)
    {
        using var play = Playthrough.InLobby(earlier: PlayAWhile);
        play.RunUntil(() => IsRead(play, 1));
        SoundManager.musicVolume = 0.8f;
        play.Step();
        // A copy, because Boot empties the store's own dictionary. A key of the list that the game
        // had not stored by now would fail the lookup below.
        var saved = new Dictionary<string, object>(Stored(play));
        var damaged = ((string)saved[key])[..(((string)saved[key]).Length / 2)];
        var start = play.Options.Platform.Now;

        // The clean boot has the same values and the same start time, so whatever a boot changes
        // by itself turns up on both sides and only the damage can make a difference.
        var (cleanStore, cleanState) = Boot(play, saved, start);
        play.ExpectError($"\"{key}\" is damaged");
        var (store, state) = Boot(play, new(saved) { [key] = damaged }, start);

        Assert.Equal(damaged, store[key + StoredJson.DamagedSuffix]);
        // The damaged key may come back with other content, so it is left out on both sides; the
        // copy under the suffix exists only after the damaged boot.
        AssertSame(Without(cleanStore, key), Without(store, key, key + StoredJson.DamagedSuffix));
        AssertSame(Without(cleanState, key), Without(state, key));
    }

    /// <summary>Boots the game on a copy of the store, at the time given, and tells what it holds once it has settled.</summary>
    static (Dictionary<string, object> Store, Dictionary<string, string> State) Boot(
        Playthrough play, Dictionary<string, object> store, DateTimeOffset now)
    {
        play.Step();
        var values = Stored(play);
        // The dictionary is refilled in place, because the restarted game reads from the same
        // store object.
        values.Clear();
        foreach (var (key, value) in store)
            values[key] = value;
        play.Options.Platform.Now = now;

        var reads = Reads(play);
        play.Restart(killed: true);
        play.RunUntil(() => IsRead(play, reads + 1));
        play.Step();
        // The store is copied here too: the next Boot clears the live dictionary, which would
        // empty the result of this one.
        return (new(Stored(play)), State());
    }

    static void PlayAWhile()
    {
        (coins, gems, controlType, isAppRated, lastLevelsCountRateCheck) = (120, 35, ControlType.Taptap, true, 12);
        (presetEpisodes[2].purchased, reviewEpisodes[0].newLabelShown, boosters[1].numOfCharges) = (true, true, 4);
        (cars[2].state, cars[2].selected, selectedCarId) = (CarState.Unlocked, true, cars[2].details.id);
        cars[1].AddPart("3");
        (currentLevel, preset.pageIndex) = (preset.GetLevelById("10"), 2);
        // Levels 9 and 10 get different results, so a result stored by place instead of by id
        // would land on the wrong level once the campaign changes.
        foreach (var (id, tiles) in new[] { ("9", 9), ("10", 15), ("21", 30) })
            Win(preset.GetLevelById(id)!, tiles);
        preset.GetLevelById("9")!.AddCoinsAndGems([4, 1], [2]);
        PlayTheOtherLists("9");
    }

    /// <summary>What the game holds in memory, by the key that it is stored under. The campaign is in the order of its ids.</summary>
    static Dictionary<string, string> State() => new(StateBesidesTheCampaign())
    {
        ["Profile.Data"] = Join([lastPlayedLevelId, currentLevel?.id ?? ""]),
        ["Preset.Info"] = Join(preset.levels.OrderBy(level => level.id).Select(Result)),
        ["Preset.Data"] = Join([preset.pageIndex]),
    };

    /// <summary>Names the first key whose value differs.</summary>
    static void AssertSame<T>(Dictionary<string, T> expected, Dictionary<string, T> actual)
    {
        // The keys are compared first, so a missing or extra one fails here and the lookup below
        // finds each key. The key is part of the compared pair so that a failure shows it.
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (key, value) in expected)
            Assert.Equal((key, value), (key, actual[key]));
    }

    /// <summary>
    /// This is the live dictionary, so a caller that wants to keep its content must copy it.
    /// </summary>
    static Dictionary<string, object> Stored(Rig play) => ((MemoryStore)play.Options.Store).Values;

    static int Reads(Rig play) => play.Messages.Count(message => message.Text.Contains(RemoteConfigRead));

    static bool IsRead(Rig play, int reads) => Reads(play) >= reads;

    static Dictionary<string, T> Without<T>(Dictionary<string, T> values, params string[] keys) =>
        values.Where(pair => !keys.Contains(pair.Key)).ToDictionary();

    // Whether a level counts as bought depends on its place, which is another in the other campaign.
    static string Result(LevelProfile level) => $"{level.id} {level.state} {level.tilesCount} {level.coinsCount} {level.gemsCount}";
}
