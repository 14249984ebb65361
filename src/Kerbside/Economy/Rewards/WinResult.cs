namespace Kerbside.Economy.Rewards;

/// <summary>
/// What a won level has earned, worked out once as it is won: the coins of the stars that it reaches for the first time, the
/// coins and gems picked up on the board, and a car part. The win records and promises it all in the frame that stores the
/// stars, so that a game killed or a level left at any moment afterwards pays it once; the win window only counts it in.
/// </summary>
public sealed class WinResult
{
    /// <summary>The level that was won; by the time that the game quits another one may have become the current level.</summary>
    public required LevelProfile level;

    /// <summary>The tiles driven in the run that won.</summary>
    public required int tilesCount;

    /// <summary>Which star slots pay a coin: the three-star threshold, the two-star threshold, the completion.</summary>
    public required bool[] starCoins;

    /// <summary>The places in the level's drop list of the coins and the gems picked up.</summary>
    public required int[] collectedCoins, collectedGems;

    /// <summary>The gems that the picked-up ones are worth.</summary>
    public required int gemsWorth;

    /// <summary>The car that the win has given a new part to, if any.</summary>
    public CarProfile? improvedCar;

    /// <summary>Only a list that keeps its rewards pays them when their count is cut short, and records the pickups.</summary>
    public required bool isKept;

    public int starCoinsCount => starCoins.Count(pays => pays);

    /// <summary>
    /// Records in the level's progress and the car's the pickups that the run took, and promises their coins and gems together
    /// with the stars' coins. Call once, as the win stores its stars.
    /// </summary>
    public static WinResult Store(LevelProfile level, int tilesCount, int[] coins, int[] gems, bool hasCarPart)
    {
        var result = new WinResult
        {
            level = level,
            tilesCount = tilesCount,

            // Only the window with the stars flies and pays their coins.
            starCoins = DevelopSettings.displayTilesCount ? StarsAnimation.CoinsOf(tilesCount, level.info.stars) : [false, false, false],
            collectedCoins = coins,
            collectedGems = gems,
            gemsWorth = gems.Length * Profile.collectedGemsMultiplier,
            improvedCar = hasCarPart && Game.IsCampaign ? NewCarPartFor(level) : null,
            isKept = Profile.currentLevelsList.KeepsPickups,
        };
        result.improvedCar?.AddPart(level.id);
        if (!result.isKept)
            return result;

        // Recorded with their promise, so that neither a kill nor a replay can pay the same pickups again.
        level.AddCoinsAndGems(coins, gems);
        OwedRewards.Promise(Currency.Coins, result.starCoinsCount + coins.Length);
        OwedRewards.Promise(Currency.Gems, result.gemsWorth);
        return result;
    }

    /// <summary>The car of the level's episode, while it lacks this level's part.</summary>
    static CarProfile? NewCarPartFor(LevelProfile level) =>
        Profile.GetCarByPresetEpisode(Profile.preset.GetLevelPage(level)) is { } car && !car.ContainsPart(level.id) ? car : null;
}
