/*
 * Checks that the player's profile is stored, read back and repaired, and that its setters keep
 * their rules. The profile is static and its members are imported by name, so coins, cars or
 * preset below are the game's own state, which the rig boots afresh for each test. Persistence
 * tests play with PlayAWhile, take a snapshot with State, relaunch through the rig and compare.
 * State is keyed by storage key, so a test can tell which stored text a difference belongs to.
 */
using static Kerbside.Data.Player.Profile;
using static Kerbside.Tests.Data.ProfileRig;

namespace Kerbside.Tests.Data;

public sealed class ProfileTests : IDisposable
{
    readonly ProfileRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The exact names and their order are compared, since a renamed field would no longer match
    /// what players have stored. Car and booster ids come from the catalogs and are filled in.
    /// Profile.Data is written only when the app closes.
    /// </summary>
    [Fact]
    public void AFreshProfileIsStoredInItsFixedForm()
    {
        var info = Preferences.GetString("Profile.Info");
        Assert.StartsWith(
            """{"fr":1,"dm":0,"am":0,"cc":0,"gc":0,"ar":0,"lcar":0,"st":0,"c":0,"g":0,"ue":-1,"ct":3,"sc":"","pes":[""" +
            """{"id":"1","p":0,"n":0,"u":0},""", info);
        Assert.Contains($$""","crs":[{"id":"{{selectedCarId}}","st":1,"sl":1,"pts":[]},""", info);
        Assert.EndsWith($$"""{"id":"{{boosters[^1].info.id}}","chs":1}]}""", info);
        Assert.False(Preferences.HasKey("Profile.Data"));

        OnAppClose();
        Assert.Equal(
            """{"altep":0,"cgm":3,"bml":47,"pst":1,"elp":0,"mlp":0,"hlp":0,"vhlp":0,"eelp":10,"melp":10,"help":10,"vhelp":10,"eup":100}""",
            Preferences.GetString("Profile.Data"));
    }

    [Fact]
    public void EverythingSurvivesAKilledProcess()
    {
        PlayAWhile();
        var before = State();
        rig.Relaunch();

        Assert.Equal(before, State());
        // Comparing snapshots alone would also pass if nothing had been changed, so some values
        // are spelt out. The coins 4, 1, 4 are kept as 4 and 1.
        Assert.Equal((120, -7, ControlType.Taptap, "a3"), (coins, gems, controlType, lastPlayedLevelId));
        Assert.Equal("""{"id":"a0","s":1,"t":22,"b":1,"cns":[4,1],"gms":[2]}""", preset.levels[0].GetJSON());
        Assert.Equal(LevelState.Completed, custom.levels[0].state);
    }

    /// <summary>
    /// The misshapen texts parse but have a wrong shape somewhere. Reading is all or nothing for
    /// each key: the c:5 in the first row must not survive the bad 7 at its end.
    /// </summary>
    [Theory]
    [InlineData("Profile.Info", "{c:5,pes:[{id:3,p:1}],bsts:[{id:WashCar,chs:9},7]}")]
    [InlineData("Profile.Data", "[]")]
    [InlineData("Preset.Info", "{lvl:[{id:a5,s:1},{id:a6,cns:3}]}")]
    [InlineData("Preset.Data", "[1]")]
    [InlineData("Review.Info", "{lvl:{}}")]
    [InlineData("Custom.Info", "{li:4,lvl:[{id:1},2]}")]
    [InlineData("Editor.Info", "{lvl:x}")]
    [InlineData("Achievements.Info", "{achs:[{id:Valet,rw:1,con:4}]}")]
    public void ADamagedTextIsSetAsideAndCostsNothingElse(string key, string misshapen)
    {
        // A profile that was reset because of damage must not count as a first run, so the flag is
        // cleared before the fresh snapshot is taken.
        isFirstRun = false;
        var fresh = State();
        PlayAWhile();
        var expected = new Dictionary<string, string>(State()) { [key] = fresh[key] };
        // Ending the frame brings the played state into the store, from which the whole text is
        // then read and cut in half.
        rig.Step();
        var whole = (string)rig.Stored[key];
        rig.ExpectError($"\"{key}\" is damaged");

        foreach (var damaged in new[] { misshapen, whole[..(whole.Length / 2)], "" })
        {
            // The text is replaced after the last frame and before the kill, so that no later save
            // overwrites it.
            rig.Relaunch(() => rig.Stored[key] = damaged);
            // The default "lost" tells a set-aside empty text from one that was not set aside at
            // all.
            Assert.Equal(damaged, Preferences.GetString(key + ".damaged", "lost"));
            Assert.Equal(expected, State());
        }
    }

    /// <summary>
    /// Here #1 and #3 stand for the ids of those cars. An unknown sc gives way to the first car
    /// stored as selected, in stored order. A known sc wins even when another car is marked, as in
    /// the last row, but with no cars stored the first car is taken.
    /// </summary>
    [Theory]
    [InlineData("{sc:Gone,crs:[{id:#3,sl:1}]}", 3)]
    [InlineData("{sc:#3,crs:[]}", 0)]
    [InlineData("{crs:[{id:#3,sl:1},{id:#1,sl:1}]}", 3)]
    [InlineData("{sc:#1,crs:[{id:Gone,sl:1},{id:#3,sl:1}]}", 1)]
    public void ThereIsAlwaysASelectedCar(string stored, int car)
    {
        rig.Relaunch(() => rig.Stored["Profile.Info"] = stored.Replace("#1", cars[1].details.id).Replace("#3", cars[3].details.id));
        Assert.Equal(cars[car].details.id, selectedCarId);
    }

    /// <summary>
    /// Car 0 is selected from the start. Turns begin with the current car, 4, and wrap round to 0.
    /// Car 2 is equally far from both, and the lower index wins.
    /// </summary>
    [Fact]
    public void SelectedCarsComeInTurnAndTheNearestStandsInForAnother()
    {
        cars[4].selected = true;
        selectedCarId = cars[4].details.id;

        Assert.Equal([4, 0, 4], Enumerable.Range(0, 3).Select(_ => cars.IndexOf(GetNextCar())));
        Assert.Equal([0, 0, 0, 4, 4, 4], cars[..6].Select(car => cars.IndexOf(GetNearSelectedCar(car.details.id)!)));
    }

    /// <summary>
    /// Twelve calls with i % 9 add only a0 to a8, so the three repeats must not count.
    /// </summary>
    [Fact]
    public void TheTenthDifferentPartUnlocksACar()
    {
        var car = cars.First(car => car.details.unlockCondition == CarUnlockCondition.CollectParts);
        for (var i = 0; i < 12; i++)
            car.AddPart($"a{i % 9}");
        Assert.Equal((9, CarState.Locked), (car.partsCount, car.state));

        car.AddPart("a9");
        Assert.Equal(CarState.Unlocked, car.state);
    }

    /// <summary>
    /// The first assignment repeats the fresh values and must stay silent. Switching debug mode on
    /// is heard twice, through its own handler and then as a game event.
    /// </summary>
    [Fact]
    public void OnlyRealAndAllowedChangesAreAnnounced()
    {
        List<string> heard = [];
        OnCoinsChange += () => heard.Add("coins");
        OnBoostersChange += _ => heard.Add("booster");
        OnDebugModeChange += () => heard.Add("debug");
        GameEventManager.instance.AddEventHandler(GameEvent.EventType.DebModEnabled, _ => heard.Add("event"));

        (coins, boosters[0].numOfCharges, isDebugMode) = (0, 1, false);
        (coins, boosters[0].numOfCharges, isDebugMode) = (1, 2, true);
        // Once debug mode is disallowed, leaving it is still announced, without the game event,
        // while both modes refuse to be switched on.
        allowDebMode = false;
        isDebugMode = false;
        (isDebugMode, isAdminMode) = (true, true);

        Assert.Equal(["coins", "booster", "debug", "event", "debug"], heard);
        Assert.False(isDebugMode || isAdminMode);
    }

    /// <summary>
    /// Changes something under each key that State lists, so that a lost text shows up in the
    /// comparison. Setting currentLevel is what makes a3 the last played level.
    /// </summary>
    static void PlayAWhile()
    {
        (coins, gems, controlType, isFirstRun, isAppRated, lastLevelsCountRateCheck) = (120, -7, ControlType.Taptap, false, true, 12);
        (presetEpisodes[2].purchased, reviewEpisodes[0].newLabelShown, boosters[1].numOfCharges) = (true, true, 4);
        (cars[2].state, cars[2].selected, selectedCarId) = (CarState.Unlocked, true, cars[2].details.id);
        cars[1].AddPart("a1");
        (episodeUnlockPrice, boostersMinLevel, currentLevel, preset.pageIndex) = (80, 5, preset.levels[3], 2);
        Win(preset.levels[0], 22);
        preset.levels[0].AddCoinsAndGems([4, 1, 4], [2]);
        PlayTheOtherLists("a0");
    }

    /// <summary>What the game holds in memory, by the key that it is stored under.</summary>
    static Dictionary<string, string> State() => new(StateBesidesTheCampaign())
    {
        ["Profile.Data"] = Join([episodeUnlockPrice, boostersMinLevel, lastPlayedLevelId]),
        ["Preset.Info"] = Progress(preset),
        ["Preset.Data"] = Join([preset.pageIndex]),
    };
}
