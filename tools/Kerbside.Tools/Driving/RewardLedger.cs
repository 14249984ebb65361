namespace Kerbside.Tools.Driving;

/// <summary>
/// Books what each level's win window pays, and holds it against what the level's record has come to say since the
/// ledger began: a coin for each star and each coin picked up, gems for each gem picked up, and the video bonus. A level
/// may pay no more than that, and once its win has been left, by its window or before it opened, it must have paid all
/// of it. The ledger lives across restarts, since the store does.
/// </summary>
public sealed partial class RewardLedger
{
    readonly Dictionary<string, (int coins, int gems)> entitledAtStart = [], entitledMost = [], paid = [], bonus = [];

    Rig? play;
    string? payingLevel;
    string lastGift = "";
    int lastCoins, lastGems;
    bool isOtherVideoPaid;

    /// <summary>Takes the records and balances of the game on the rig as they stand for settled: nothing from before is booked.</summary>
    public void Begin(Rig game)
    {
        play = game;
        foreach (var list in new LevelsListProfile[] { Profile.preset, Profile.stream })
        {
            foreach (var level in list.levels)
                entitledAtStart[KeyOf(list, level)] = entitledMost[KeyOf(list, level)] = EntitledBy(level);
        }
        BeginSources();
        ListenToThisRun();
    }

    /// <summary>
    /// Call before a restart. What a quit pays at once is booked to the window that it closes, or refunds the booster list's
    /// open purchases; a kill pays nothing, and the next start pays what the last win promised.
    /// </summary>
    public void Restart(bool killed)
    {
        if (killed)
            (payingLevel, refunded) = (null, 0);
    }

    /// <summary>
    /// Call at the end of every frame. A credit is booked to the win window open in this frame or the one before, unless the
    /// daily gift or another window's video has paid in the same frame; what a booster list gives back beside it is the list's.
    /// </summary>
    public void Frame()
    {
        ListenToThisRun();
        var gift = Preferences.GetString(Holdings.GiftKey);
        var isOtherPayment = gift != lastGift || isOtherVideoPaid;
        (lastGift, isOtherVideoPaid) = (gift, false);

        var (coins, gems) = (Profile.coins - lastCoins, Profile.gems - lastGems);
        (lastCoins, lastGems) = (Profile.coins, Profile.gems);

        var opened = IsWinWindowOpen() && Profile.currentLevelsList.KeepsPickups
            ? payingLevel ?? KeyOf(Profile.currentLevelsList, Level.Record)
            : null;
        var level = opened ?? payingLevel;
        if (level != null)
        {
            // A booster list that closes beside the win gives back what it sold, and that is none of the win's.
            gems -= TakeRefunded(Math.Max(gems, 0));

            // Beside another payment, the win's share is what it took off its promise.
            if (isOtherPayment)
            {
                (coins, gems) = (Math.Min(coins, last.OwedCoins - OwedRewards.Of(Currency.Coins)),
                    Math.Min(gems, last.OwedGems - OwedRewards.Of(Currency.Gems)));
            }
            Add(paid, level, Math.Max(coins, 0), Math.Max(gems, 0));
            Reread(level);
        }

        // The last win is the one whose promise a later start or the level's end may still pay.
        if (Level.instance?.winResult is { isKept: true } won)
            Reread(promisingLevel = KeyOf(Profile.currentLevelsList, won.level));

        // A video or the gift that pays while a win is counted cannot be told apart from it, and is excused what it owes.
        CheckSources(isBookedToWin: level != null);
        payingLevel = opened;
    }

    /// <summary>
    /// Throws when a level whose window has closed has paid more than its record explains, or when a level whose win has been
    /// left has paid less.
    /// </summary>
    public void Check()
    {
        var winning = Level.instance?.winResult is { isKept: true } won ? KeyOf(Profile.currentLevelsList, won.level) : null;
        foreach (var key in entitledMost.Keys.Union(paid.Keys).ToList())
        {
            var (mostCoins, mostGems) = Reread(key);
            if (key == payingLevel || key == winning)
                continue;

            var (coins, gems) = paid.GetValueOrDefault(key);
            var (startCoins, startGems) = entitledAtStart.GetValueOrDefault(key);
            var (bonusCoins, bonusGems) = bonus.GetValueOrDefault(key);
            var (dueCoins, dueGems) = (mostCoins - startCoins + bonusCoins, mostGems - startGems + bonusGems);
            if (coins > dueCoins || gems > dueGems)
                throw new InvalidOperationException(
                    $"Level {key} has paid {coins} coins and {gems} gems, and its record explains {dueCoins} and {dueGems}.");
            if (coins < dueCoins || gems < dueGems)
                throw new InvalidOperationException(
                    $"Level {key} has paid {coins} coins and {gems} gems after its win, and its record asks for {dueCoins} and {dueGems}.");
        }
    }

    // A result that reads worse later (a rescaled count, say) takes back nothing that was paid for the better one.
    (int coins, int gems) Reread(string key)
    {
        var (coins, gems) = FindLevel(key) is { } level ? EntitledBy(level) : default;
        var (mostCoins, mostGems) = entitledMost.GetValueOrDefault(key);
        return entitledMost[key] = (Math.Max(coins, mostCoins), Math.Max(gems, mostGems));
    }

    void OnVideoPaid()
    {
        var isDouble = WinWindows().SelectMany(window => window.Node.FindAllInChildren<RewardedVideo>()).Any(video => video.isWaitAdsCallback);
        if (payingLevel != null && isDouble)
        {
            Add(bonus, payingLevel, BonusRewardControl.coins, BonusRewardControl.gems);
            return;
        }

        isOtherVideoPaid = true;
        foreach (var video in play?.FindAll<RewardedVideo>().Where(video => video.isWaitAdsCallback) ?? [])
            BookVideo(video);
    }

    static IEnumerable<LevelCompleteWindow> WinWindows() => WindowsManager.GetOpenedWindows().OfType<LevelCompleteWindow>();

    static bool IsWinWindowOpen() => WinWindows().Any();

    static (int coins, int gems) EntitledBy(LevelProfile level) =>
        (level.starsCount + level.coinsCount, level.gemsCount * Profile.collectedGemsMultiplier);

    static string KeyOf(LevelsListProfile list, LevelProfile level) => $"{(list == Profile.stream ? "stream" : "preset")} {level.id}";

    static LevelProfile? FindLevel(string key) =>
        (key.StartsWith("stream") ? Profile.stream : (LevelsListProfile)Profile.preset).GetLevelById(key[(key.IndexOf(' ') + 1)..]);

    static void Add(Dictionary<string, (int coins, int gems)> book, string key, int coins, int gems)
    {
        var (oldCoins, oldGems) = book.GetValueOrDefault(key);
        book[key] = (oldCoins + coins, oldGems + gems);
    }
}
