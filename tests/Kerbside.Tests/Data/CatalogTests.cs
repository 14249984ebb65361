/*
 * Checks the catalogs that ship with the game against each other, then how loading treats small
 * replacement catalogs. The constructor loads them into the static state of Info and
 * ContentVersion; the rig exists by then, because field initializers run before the constructor
 * body, and xUnit builds a new instance for each test case. Tests of the shipped data read that
 * state directly. Tests that need other data put a text under a catalog path in rig.Options.Texts
 * and call Info.Init again, since the constructor has already loaded the shipped one.
 */
namespace Kerbside.Tests.Data;

/// <summary>The catalogs as they ship, and how they refer to each other.</summary>
public sealed class CatalogTests : IDisposable
{
    readonly Rig rig = new();

    public CatalogTests()
    {
        Localizing.Init();
        Info.Init();
        ContentVersion.Init();
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void EveryKindHasOneRowAndOnePaletteItem()
    {
        // A lookup gives an empty sequence for a mode without items, so a lost palette section
        // shows up as missing kinds and not as a missing key.
        var items = Info.editorCategories.SelectMany(category => category.items).ToLookup(item => item.drawMode);

        Check(Info.tilesDetails, items[EditorDrawMode.TileExtension].Select(item => item.tileKind));
        Check(Info.wallsDetails, items[EditorDrawMode.Wall].Select(item => item.wallKind));
        Check(Info.dropsDetails, items[EditorDrawMode.Drop].Select(item => item.dropKind));
        Check(Info.decorsDetails, items[EditorDrawMode.Decor].Select(item => item.decorKind));
        // Boosters are held to the full enum, its first value included; comparing sorted lists
        // rejects a missing effect and a doubled one alike.
        Assert.Equal(Enum.GetValues<EffectKind>(), Info.boostersInfos.Select(booster => booster.effectKind).Order());
        Assert.All(Info.editorCategories, category => Assert.Contains(category.items, item => !item.adminMode));

        static void Check<T>(KindDetails<T>[] rows, IEnumerable<T> palette) where T : struct, Enum
        {
            // Enum.GetValues sorts by value, so the range drops the lowest kind, which needs no
            // row and must not be in the palette. The sorted palette has to match the rest one for
            // one: for kinds 1, 2, 3 a palette of 3, 1, 1, 2 fails.
            var kinds = Enum.GetValues<T>()[1..];
            Assert.All(kinds, kind => Assert.Single(rows, row => row.kind.Equals(kind)));
            Assert.Equal(kinds, palette.Order());
            Assert.All(rows.SelectMany(row => row.skins), set => Assert.NotNull(Info.GetSkin(set)));
        }
    }

    [Fact]
    public void EveryListedLevelHasABoardThatAgreesWithItsEntry()
    {
        // Taken before the load, which replaces what Info.presetEpisodes returns. The ids are
        // sorted per episode, so the alternative campaign may reorder levels within an episode but
        // not move one to another.
        var original = Info.presetEpisodes;
        Info.LoadAlternativePresetEpisodes();
        Assert.Equal(original.Select(LevelIds), Info.presetEpisodes.Select(LevelIds));

        foreach (var episode in original.Concat(Info.presetEpisodes).Concat(Info.reviewEpisodes))
        {
            Assert.NotNull(Info.GetSkin(episode.skin));
            Assert.All(episode.levels, entry =>
            {
                var level = Catalog.Read($"Levels/{episode.path}/level-{entry.id}", json => new LevelInfo(json));
                // Comparing the first threshold is enough, as a level text derives its second one
                // from the first.
                Assert.Equal((entry.id, entry.tiles[0]), (level.id, level.stars[0]));
                Assert.NotNull(level.GetFirstStartTile());
                // Verified returns the level itself when it passes and throws when it does not.
                Assert.Same(level, level.Verified());
            });
        }

        static string LevelIds(EpisodeInfo episode) => string.Join(' ', episode.levels.Select(level => level.id).Order());
    }

    [Fact]
    public void EveryCarCanBeHadAndEveryAchievementHasItsTexts()
    {
        Assert.Equal(CarUnlockCondition.Unlocked, Info.carsDetails[0].unlockCondition);
        // The pattern also fails on a null price, so each car after the first needs a positive
        // price in a currency other than Real.
        Assert.All(Info.carsDetails[1..], car => Assert.True(car.price is { currency: not PriceCurrency.Real, value: > 0 }));
        Assert.All(Info.carsDetails.Where(car => car.unlockCondition == CarUnlockCondition.CollectParts),
            car => Assert.NotNull(Info.GetPresetEpisodeById(car.episodeId)));
        Assert.All(Info.achievementInfos.SelectMany(info => new[] { info.nameString, info.descriptionString }),
            key => Assert.NotEmpty(Strings.Get(key).ToString()));
    }

    [Fact]
    public void AWallOffersTheFlipExactlyWhenItsModelTurnsWithIt()
    {
        // The kind stands on both sides of the tuple so that a failure names the wall.
        Assert.All(Info.wallsDetails, row =>
            Assert.Equal((row.kind, row.useFlip), (row.kind, Yaw(row.kind, true) != Yaw(row.kind, false))));

        Quaternion Yaw(WallKind kind, bool flipped)
        {
            var node = Template.Find($"Level/Walls/{kind}")!.Build();
            // Kind and flip are set while the node is still inactive, so activation, spawning and
            // the step that follows already work with them; the rotation is read last.
            node.Get<Wall>().info = new WallInfo { kind = kind, flipped = flipped };
            node.SetActive(true);
            node.Spawn();
            rig.Step();
            return node.LocalRotation;
        }
    }

    /// <summary>
    /// The newest kind decides: Start and Tree give 1, and a Switch wall on the same Start raises
    /// that to 2. A board without kinds gives 0, and the last row gives -1 instead of a version.
    /// </summary>
    [Theory]
    [InlineData("{tls:[{}],dps:[{}]}", 0)]
    [InlineData("{tls:[{k:Start}],dcs:[{k:Tree}]}", 1)]
    [InlineData("{tls:[{k:Start,ww:{k:Switch}}]}", 2)]
    [InlineData("{tls:[{k:Carousel}],dcs:[{k:99}]}", -1)]
    public void ALevelNeedsTheVersionOfItsNewestKind(string level, int version) =>
        Assert.Equal(version, ContentVersion.CalcVersion(Info.GetEditorLevel(level)));

    /// <summary>
    /// Start is listed under 2 and again under 1, and the lower number counts, whatever the order
    /// of the rows. Finish then lifts the level to 2, while Carousel gives -1 although it is listed
    /// under 3.
    /// </summary>
    [Theory]
    [InlineData("{tls:[{k:Start}]}", 1)]
    [InlineData("{tls:[{k:Start},{k:Finish}]}", 2)]
    [InlineData("{tls:[{k:Start},{k:Carousel}]}", -1)]
    public void AKindCountsFromTheFirstVersionThatListsIt(string level, int version)
    {
        rig.Options.Texts["Level/tiles"] =
            "{tiles:[{kind:Start,version:2},{kind:Finish,version:2},{kind:Start,version:1},{kind:Carousel,version:3}]}";
        Info.Init();
        ContentVersion.Init();

        Assert.Equal(version, ContentVersion.CalcVersion(Info.GetEditorLevel(level)));
    }

    [Fact]
    public void TheCampaignCanBeSwappedForItsAlternative()
    {
        rig.Options.Texts["Levels/preset"] = "{episodes:[{id:1,skin:Circus,levels:[{id:1},{id:2}]},{id:2,levels:[{id:3}]}]}";
        rig.Options.Texts["Levels/presetAlt"] = "{episodes:[{id:1,skin:Halloween,levels:[{id:1}]}]}";
        Info.Init();
        // Count and skins are read before the swap changes them. Level 2 takes Circus from its
        // episode, level 3 is in an episode without a skin, and level 4 is in no episode, so both
        // give null.
        var counts = Info.presetLevelsCount;
        var skins = (Info.GetSkinByPresetLevelId("2")?.id, Info.GetSkinByPresetLevelId("3"), Info.GetSkinByPresetLevelId("4"));

        Info.LoadAlternativePresetEpisodes();

        Assert.Equal((3, 1), (counts, Info.presetLevelsCount));
        Assert.Equal(("Circus", null, null), skins);
        Assert.Equal("Halloween", Info.GetSkinByPresetEpisodeId("1")?.id);
    }

    [Fact]
    public void TheEditorStartsFromAnEmptyLevel()
    {
        var level = Info.GetEditorLevel();

        Assert.Equal(("", "", 0, 0), (level.id, level.skin, level.tiles.Count + level.drops.Count + level.decors.Count, level.stars.Sum()));
        Assert.Equal((WallColor.None, TileColor.None),
            (GameSettings.TileColorToWallColor(TileColor.Any), GameSettings.WallColorToTileColor(WallColor.None)));
        Assert.Equal(Color.White, GameSettings.GetWallColor(WallColor.None));
    }

    [Theory]
    [InlineData("Level/walls", "{rows:[]}")]
    [InlineData("Level/walls", "{walls:[{kind:Moat}]}")]
    [InlineData("Level/skins", "{skins:[{id:Plain}]}")]
    [InlineData("Level/boosters", "{boosters:[{id:Idle}]}")]
    public void ABrokenCatalogIsAnErrorThatNamesIt(string path, string text)
    {
        rig.Options.Texts[path] = text;

        Assert.Contains(path, Assert.Throws<InvalidDataException>(Info.Init).Message);
    }

    [Theory]
    [InlineData("CandyLand", "Ice-Cream Truck")]
    [InlineData("Summer", "Road Roller")]
    public void ASkinMayRenameAPaletteItem(string skin, string expected)
    {
        var roller = Info.editorCategories.SelectMany(category => category.items).Single(item => item.tileKind == TileKind.RoadRoller);
        // CorrectName rewrites its ref argument, so it works on a local copy of the title.
        string name = roller.title;

        EditorNames.Init();
        EditorNames.CorrectName(roller, Info.GetSkin(skin)!, ref name);

        Assert.Equal(expected, name);
    }

    [Fact]
    public void APriceKeepsItsStoredForm()
    {
        // The comma before the closing brace is part of the stored form: the parser must accept it
        // and the writer must put it back.
        const string Stored = """{"c":"Gems","v":3,}""";

        Assert.Equal(Stored, new PriceInfo(JsonNode.Parse(Stored)).GetJSON());
    }
}
