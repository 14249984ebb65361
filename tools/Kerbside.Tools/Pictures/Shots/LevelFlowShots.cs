/*
 * Photographs the end of a level and the windows before the next one. The winning methods drive a
 * real car over a tiny map to its finish, differing in the drops on the way and in what the
 * profile has already collected, which decides the dialogs that interrupt the win. Previews needs
 * no driving: it walks through the episodes in the lobby, then shows a made-up level with nearly
 * every kind of piece in each skin.
 */
namespace Kerbside.Tools.Pictures.Shots;

static class LevelFlowShots
{
    /// <summary>
    /// The road runs from (0, 0) up to (0, 2) and right to the finish at (2, 2). The drags below
    /// name these cells, so a change of shape must be made there too.
    /// </summary>
    const string Map = """
        #  #  R
        #  .  #
        r^ #  #
        """;

    static readonly BoardPlan Board =
        new BoardPlan(Map).Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.Coin).Drop(1, 2, DropKind.Gem).Decor(1, 1, DecorKind.Tree).Stars(4);

    [Shots("LevelFlow")]
    static void Winning(Studio studio)
    {
        using var play = Playthrough.OnBoard(Board, new() { CampaignIndex = 1 }).WaitForCamera();
        play.DragThrough((0, 0), (0, 1), (0, 2), (1, 2), (2, 2)).Window<LevelCompleteWindow>();
        play.Run(0.5f);
        studio.Shoot("Won1Stars");
        play.Run(2.2f);
        studio.Shoot("Won2StarCoins");
        // The coin dialog comes up here because nothing has marked coins as collected, unlike in
        // the runs that use Prepare.
        play.Window<CurrencyCollectDialog>();
        studio.Shoot("Won3FirstCoins");
        // Gems are marked as collected before Ok, so that their dialog does not come between the
        // coins and the next shot.
        Profile.isGemCollected = true;
        play.Click("Ok").Run(4.7f);
        studio.Shoot("Won4Gems");
    }

    /// <summary>The bonus for a video at the most that the settings allow, shown whole on its button and then in the counts.</summary>
    [Shots("LevelFlow")]
    static void WinningTheHighestBonus(Studio studio)
    {
        var options = new LevelOptions { CampaignIndex = 1, Prepare = () => Profile.isCoinCollected = Profile.isGemCollected = true };
        // The bonus is raised once the board is up and before the win, so booting cannot overwrite
        // it and the window already shows it.
        using var play = Playthrough.OnBoard(Board, options).WaitForCamera();
        (BonusRewardControl.coins, BonusRewardControl.gems) = (Most("bonus_reward_coins"), Most("bonus_reward_gems"));
        play.DragThrough((0, 0), (0, 1), (0, 2), (1, 2), (2, 2)).Window<LevelCompleteWindow>();
        play.Run(1.5f);
        studio.Shoot("WonHighestBonusOffered");
        play.Click("Double").WatchVideo().Run(1);
        studio.Shoot("WonHighestBonusPaid");

        static int Most(string key) => FirebaseRemoteConfigWrapper.BoundsOf(key).Most;
    }

    [Shots("LevelFlow", Fills = ["Windows/CarPartsDialog"])]
    static void WinningACarPart(Studio studio)
    {
        // The car part takes the place of the second coin. The wait is for its dialog, which the
        // flags in Prepare keep free of the currency ones.
        var board = new BoardPlan(Map).Drop(0, 1, DropKind.Coin).Drop(0, 2, DropKind.CarPart).Drop(1, 2, DropKind.Gem).Stars(4);
        var options = new LevelOptions { CampaignIndex = 1, Prepare = () => Profile.isCoinCollected = Profile.isGemCollected = true };
        using var play = Playthrough.OnBoard(board, options).WaitForCamera();
        play.DragThrough((0, 0), (0, 1), (0, 2), (1, 2), (2, 2)).Window<CarPartsDialog>();
        studio.Shoot("WonCarPart");
    }

    [Shots("LevelFlow")]
    static void WinningWithoutPickups(Studio studio)
    {
        using var play = Playthrough.OnBoard(new BoardPlan("R\n#\nr^").Stars(1), new() { CampaignIndex = 7 }).WaitForCamera();
        play.DriveTo(0, 1).DriveTo(0, 2).Run(4);
        studio.Shoot("WonWithoutPickups");
    }

    [Shots("LevelFlow", Fills = ["Windows/LevelPreviewWindow", "Windows/EpisodeUnlockedWindow"])]
    static void Previews(Studio studio)
    {
        using var play = Playthrough.InLobby();
        foreach (var (page, episode) in Profile.presetEpisodes.Index())
        {
            var level = Profile.preset.levels[Profile.preset.GetPageRange(page).Last];
            // The last level of each page is made current before its window opens. Its state
            // alternates by page between the first two LevelState values, so both looks are
            // photographed.
            Profile.preset.MakeCurrent(level);
            (level.tilesCount, level.state) = (level.info.stars[1], (LevelState)(page % 2));
            Shoot($"Preview{page + 1}", WindowsManager.ShowWindow<LevelPreviewWindow>());

            var unlocked = WindowsManager.ShowWindow<EpisodeUnlockedWindow>();
            unlocked.episode = episode;
            Shoot($"Unlocked{page + 1}", unlocked);
        }

        // The custom list must be current before the made-up levels join it, since the preview
        // follows the current level.
        Profile.currentLevelsList = Profile.custom;
        foreach (var skin in Info.skins)
        {
            Profile.currentLevel = Profile.custom.AddLevel(EveryKind(skin.id));
            Shoot($"PreviewOfEveryKind{skin.id}", WindowsManager.ShowWindow<LevelPreviewWindow>());
        }

        void Shoot(string name, Window window)
        {
            play.Run(1.2f);
            studio.Shoot(name);
            window.Close();
            play.Run(0.5f);
        }
    }

    /// <summary>
    /// Lays out a level by arithmetic, six tiles to a row. Tile kinds fill upwards from y = 1, two
    /// plain rows at y = 5 and 6 carry the walls and drops, and decor stands around the edge. The
    /// railroad is placed apart at (2, 0).
    /// </summary>
    static LevelInfo EveryKind(string skin)
    {
        var level = new LevelInfo("") { skin = skin };
        // Kind number 7 goes to (1, 2) with colour 4. Only four rows are free, so a 25th kind
        // would land on the plain tiles at y = 5.
        foreach (var (i, kind) in Enum.GetValues<TileKind>().Where(kind => kind != TileKind.Railroad).Index())
            level.tiles.Add(new(i % 6, i / 6 + 1) { kind = kind, color = (TileColor)(1 + i % 4), form = TileForm.Corner });
        level.tiles.AddRange(Enumerable.Range(0, 12).Select(i => new TileInfo(i % 6, 5 + i / 6)));
        level.tiles.Add(new(2, 0) { kind = TileKind.Railroad });
        // The plain tiles must already exist, or GetTile finds nothing to hang a wall on. Wall
        // kinds 1 to 12 follow in order: i = 7 gives kind 8 on (1, 6).
        for (var i = 0; i < 12; i++)
            level.GetTile(i % 6, 5 + i / 6)!.northWall = new() { kind = (WallKind)(i + 1), color = (WallColor)(1 + i % 4) };
        level.drops.AddRange(Enumerable.Range(0, 6).Select(i => new DropInfo(i, 5, (DropKind)(i + 1)) { color = WallColor.Blue }));
        // The first 14 alternate between the columns x = -1 and x = 6, going up a row every two: i
        // = 5 lands at (6, 3). The last six line the top at y = 7, from x = 0 to 5.
        level.decors.AddRange(Enumerable.Range(0, 20)
            .Select(i => new DecorInfo(i < 14 ? i % 2 * 7 - 1 : i - 14, i < 14 ? 1 + i / 2 : 7, (DecorKind)(i + 1))));
        return level;
    }
}
