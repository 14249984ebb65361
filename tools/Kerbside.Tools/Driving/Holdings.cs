/*
 * Takes a snapshot of the player's balances, purchases and rewards as plain numbers and text, and
 * prices a purchase found in it. Take writes each purchase as a kind, a space and an id, and
 * PriceOf reads that same form back, so the two must change together.
 */
namespace Kerbside.Tools.Driving;

/// <summary>What the player owns at the end of a frame, by the names that outlast a restart.</summary>
sealed record Holdings(
    int Coins, int Gems, int OwedCoins, int OwedGems, HashSet<string> Purchases, HashSet<string> Achievements, string Gift, string Calendar)
{
    public const string GiftKey = "DailyGems.Info", CalendarKey = "DaulyRewards.Info";

    /// <summary>
    /// The sets are new on each call, and record equality compares them by reference, so two
    /// snapshots with the same contents are not equal.
    /// </summary>
    public static Holdings Take() => new(
        Profile.coins,
        Profile.gems,
        OwedRewards.Of(Currency.Coins),
        OwedRewards.Of(Currency.Gems),
        [
            .. Profile.preset.levels.Where(level => level.isBought).Select(level => $"level {level.id}"),
            .. Profile.presetEpisodes.Where(episode => episode.purchased).Select(episode => $"episode {episode.info.id}"),
            .. Profile.cars.Where(car => car.state == CarState.Unlocked).Select(car => $"car {car.details.id}"),
        ],
        [.. AchievementsManager.achievements.Where(achievement => achievement.isRewardReceived).Select(achievement => achievement.info.id)],
        Preferences.GetString(GiftKey),
        Preferences.GetString(CalendarKey));

    /// <summary>The most that the purchase of something new may have cost, in coins and gems.</summary>
    public static (int coins, int gems) PriceOf(string purchase)
    {
        // Cuts at the first space, so an id may contain spaces itself, but a text without one
        // throws.
        var (kind, id) = (purchase[..purchase.IndexOf(' ')], purchase[(purchase.IndexOf(' ') + 1)..]);
        // Levels and episodes cost gems only, and any other kind is looked up as a car. An unknown
        // level or car costs nothing.
        return kind switch
        {
            "level" => (0, Profile.preset.GetLevelById(id)?.price ?? 0),
            "episode" => (0, Profile.episodeUnlockPrice),
            _ => Profile.cars.Find(car => car.details.id == id)?.details.price is { } price ? Split(price) : default,
        };
    }

    /// <summary>
    /// A price of 50 in Gems gives (0, 50); null or another currency gives (0, 0).
    /// </summary>
    public static (int coins, int gems) Split(PriceInfo? price) => price?.currency switch
    {
        PriceCurrency.Coins => (price.value, 0),
        PriceCurrency.Gems => (0, price.value),
        _ => default,
    };
}
