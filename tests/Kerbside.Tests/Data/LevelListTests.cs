/*
 * Follows the player's level lists through winning, unlocking, switching campaigns and
 * relaunching. The profile members come in through static imports, so they are shared state, and
 * each test starts with a new ProfileRig. A test sets results or flags, triggers a scene unload or
 * rig.Relaunch, and then reads the lists again, because a switch of campaign puts new records in
 * place of the old ones.
 */
using static Kerbside.Data.Player.Profile;
using static Kerbside.Tests.Data.ProfileRig;

namespace Kerbside.Tests.Data;

public sealed class LevelListTests : IDisposable
{
    /// <summary>
    /// The id inside differs from b1 and 1, the ids under which the tests store this board.
    /// </summary>
    const string OneTile = "{id:other,tls:[{x:0,y:0}]}";

    readonly ProfileRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheBestResultGivesTheStars()
    {
        var level = preset.levels[0];
        Assert.Equal(0, level.starsCount);
        // One level is used throughout, so the order matters: 30 after 26 leaves the best result
        // at 26. With thresholds 20 and 26, up to 20 tiles earn three stars, up to 26 two, and
        // more than that one.
        foreach (var (tiles, best, stars) in new[] { (27, 27, 1), (26, 26, 2), (30, 26, 2), (21, 21, 2), (20, 20, 3) })
        {
            Win(level, tiles);
            Assert.Equal((best, stars), (level.tilesCount, level.starsCount));
        }
    }

    [Fact]
    public void StarsOpenExtraLevelsAndTheNextEpisode()
    {
        var second = preset.levels[LevelsPerEpisode..];
        // At three stars for 20 tiles and one for 99 this makes 16 * 3 + 1 = 49 stars, which keeps
        // the next episode shut. The better result of 21 further down adds the one star that opens
        // it, while the last extra level stays locked.
        second[..16].ForEach(level => Win(level, 20));
        Win(second[16], 99);
        Assert.Equal((false, true), (IsPresetEpisodeLocked(1), IsPresetEpisodeLocked(2)));
        Assert.Equal([false, false, true], second[19..22].Select(level => level.isLocked));
        Assert.Equal((0, 10), (second[19].price, second[20].price));

        Win(second[16], 21);
        Assert.Equal((false, true), (IsPresetEpisodeLocked(2), second[21].isLocked));
        isAdminMode = true;
        Assert.False(second[21].isLocked);
    }

    /// <summary>
    /// The result is multiplied by own / other, and a threshold of 0 on either side leaves it
    /// alone. From 20 to 10, 25 becomes 12, but 27 becomes 14 and not 13: 27 earned one star, and
    /// 13 would earn two.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 20, 10)]
    [InlineData(10, 20, 25, 12)]
    [InlineData(10, 20, 27, 14)]
    [InlineData(20, 10, 15, 30)]
    [InlineData(10, 10, 15, 15)]
    [InlineData(0, 10, 15, 15)]
    [InlineData(10, 0, 15, 15)]
    public void ACarriedResultIsScaledToItsNewThresholdQuietly(int own, int other, int tiles, int scaled)
    {
        var level = new LevelProfile(new LevelIdInfo { tiles = LevelInfo.StarThresholds(own) });
        Win(level, tiles);
        // Subscribed after the win, so that an announcement of the win itself does not count.
        level.OnChange += _ => Assert.Fail("announced");

        level.CorrectTilesCount(LevelInfo.StarThresholds(other));
        Assert.Equal(scaled, level.tilesCount);
    }

    [Fact]
    public void OnlyPickupsNotYetRecordedAreAddedAndAnnounced()
    {
        var level = new LevelProfile("x");
        level.UpdateFromJSON(JsonNode.Parse("{cns:[1,1],gms:[4]}"));
        var changes = 0;
        level.OnChange += _ => changes++;

        // A pickup already on record is not added again, however often it is passed. The later
        // call adds 2 once and ignores 1 and 4, so it counts as one change, and the new gem is the
        // second.
        level.AddCoins([1]);
        level.AddCoinsAndGems([], [4, 4]);
        Assert.Equal(0, changes);
        level.AddCoinsAndGems([2, 1, 2], [4]);
        level.AddGem(5);
        Assert.Equal((2, """{"id":"x","s":0,"t":0,"b":1,"cns":[1,1,2],"gms":[4,5]}"""), (changes, level.GetJSON()));
    }

    [Fact]
    public void ASwitchOfCampaignWaitsForTheNextSceneAndKeepsEveryStar()
    {
        rig.Options.Texts["Levels/Test/level-b1"] = OneTile;
        Win(preset.levels[0], 20);
        Win(preset.levels[1], 25);
        (currentLevel, presetEpisodes[2].purchased, alternativeEpisodes) = (preset.levels[1], true, true);
        StarsProgress.lastPlayedLevel = preset.levels[0];
        Assert.Equal("a0", preset.levels[0].id);

        OnScenesManagerSceneUnloaded();
        // The switch replaces the records, so both references must now point to the new ones at
        // the same places.
        Assert.Same(preset.levels[1], currentLevel);
        Assert.Same(preset.levels[0], StarsProgress.lastPlayedLevel);
        Assert.Single(currentLevel.info.tiles);

        rig.Relaunch();
        Assert.Equal([("b0", 10, 3), ("b1", 12, 2), ("b2", 0, 0)], Results());
        Assert.Equal(("b1", false), (lastPlayedLevelId, IsPresetEpisodeLocked(2)));

        alternativeEpisodes = false;
        OnScenesManagerSceneUnloaded();
        rig.Relaunch();
        // Going back doubles the rounded 12 to 24, not 25: a tile may be lost on the way, the
        // stars are not.
        Assert.Equal([("a0", 20, 3), ("a1", 24, 2), ("a2", 0, 0)], Results());
    }

    [Fact]
    public void ASwitchDuringStartUpStillResumesAtTheLastLevelPlayed()
    {
        currentLevel = preset.levels[5];
        rig.Relaunch();
        alternativeEpisodes = true;

        OnScenesManagerSceneUnloaded();
        // The current level is the first one here, so its id must not overwrite the resume point,
        // which is carried from the sixth level to its counterpart b5.
        Assert.Equal(("b0", "b5"), (currentLevel!.id, lastPlayedLevelId));
        rig.Relaunch();
        Assert.Equal("b5", lastPlayedLevelId);
    }

    [Fact]
    public void ProgressFollowsTheIdBeforeThePlace()
    {
        rig.Options.Texts["Levels/presetAlt"] = "{episodes:[{id:1,levels:[{id:a2,tiles:5},{id:new,tiles:0},{id:last,tiles:5}]}]}";
        foreach (var (place, tiles) in new[] { (0, 30), (1, 31), (2, 32), (3, 33) })
            Win(preset.levels[place], tiles);
        var (own, won) = (editor.AddLevel(), preset.levels[3]);
        (currentLevelsList, currentLevel, alternativeEpisodes, StarsProgress.lastPlayedLevel) = (editor, own, true, won);

        OnScenesManagerSceneUnloaded();
        // a2 is found by id and keeps 32 although it moved to the front. The new level takes 31
        // from the second place, and the last one gets nothing, because the result of the third
        // place already went to a2.
        Assert.Equal([("a2", 32, 1), ("new", 31, 1), ("last", 0, 0)], Results());
        Assert.Same(own, currentLevel);
        // This record was fourth and the new campaign has three levels, so it has no successor and
        // there is no id to resume at.
        Assert.Same(won, StarsProgress.lastPlayedLevel);
        Assert.Equal("", lastPlayedLevelId);
    }

    [Fact]
    public void OwnLevelsKeepTheirBoardsAndNeverShareAnId()
    {
        editor.AddLevel()!.info.tiles.Add(new TileInfo(3, 4));
        editor.SaveLevel("1");
        editor.AddLevel();
        editor.RemoveLevel("2");
        rig.Relaunch();
        Assert.False(Preferences.HasKey("Editor.Level2"));
        Assert.NotNull(editor.LoadLevelInfo("1")!.info.GetTile(3, 4));
        // The id of the removed level 2 is not handed out again while the list is intact.
        Assert.Equal("3", editor.AddLevel()!.id);

        rig.ExpectError("is damaged");
        rig.Relaunch(() => rig.Stored["Editor.Info"] = "?");
        // With the list unreadable, numbering starts over but steps over 1 and 3, which were in
        // use; 2 had been removed and is free.
        Assert.Equal(("2", "4"), (editor.AddLevel()!.id, editor.AddLevel()!.id));
    }

    [Fact]
    public void ABoardThatCannotBeReadLeavesTheRecordAsItWas()
    {
        var level = custom.AddLevel(Info.GetEditorLevel(OneTile));
        Preferences.SetString("Custom.Level1", "{tls:[{k:Volcano}]}");
        rig.ExpectError("Volcano");

        Assert.Throws<FormatException>(() => custom.LoadLevelInfo("1"));
        Assert.Null(custom.TryLoadLevelInfo("1"));
        // The failed load must not have touched the board already in memory.
        Assert.Single(level.info.tiles);
    }

    static IEnumerable<(string, int, int)> Results() => preset.levels[..3].Select(level => (level.id, level.tilesCount, level.starsCount));
}
