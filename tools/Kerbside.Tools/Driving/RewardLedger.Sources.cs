namespace Kerbside.Tools.Driving;

// Every other way to coins, gems and booster charges. A credit that no win window books must have come due in this frame
// (a video pays as it ends) or the one before, from a source that pays once: a finished video, the timed gift, a day of the calendar, an achievement,
// the refund of a charge that the booster list sold, or the pickups of an endless run. What comes due must be paid by then,
// at least as much as the source promised. A payment must have bought something new: a level, an episode, a car, a charge
// or the fuel of a refill.
public sealed partial class RewardLedger
{
    // A gift that starts its next wait this much early is taken for the stored date's rounding.
    const double GiftSlackSeconds = 1;

    readonly List<Due> dues = [];
    readonly Dictionary<string, int> chargesSeen = [];

    // The booster lists' purchases that may still be given back, as last seen.
    readonly Dictionary<BoostersListItem, int> openPurchases = [];

    Holdings last = null!;
    string? promisingLevel;
    World? subscribedWorld;
    int frameNumber, calendarDay, refunded, pickupCoins, pickupGems, takenCoinsSeen, takenGemsSeen;
    List<int>? takenCoins;

    // Within the frame, since a charge may be bought and spent at once, or one refunded as another is bought.
    int chargesGained, chargesBought, chargesBoughtFor;
    Tally coinsTally = null!, gemsTally = null!;
    bool wasRefilling;

    /// <summary>The sources besides a win window that have paid something since the ledger began.</summary>
    public SortedSet<string> PaidBy { get; } = [];

    // What a balance gained and lost in a frame, apart.
    sealed class Tally(Func<int> balance)
    {
        int seen = balance();

        public int Credited { get; private set; }
        public int Debited { get; private set; }

        public void Follow()
        {
            var change = balance() - seen;
            seen = balance();
            (Credited, Debited) = (Credited + Math.Max(change, 0), Debited + Math.Max(-change, 0));
        }

        public void Reset() => (Credited, Debited) = (0, 0);
    }

    /// <summary>
    /// What a source may still pay, until the frame numbered <paramref name="until"/>. By then it must have paid at least one
    /// of the <paramref name="least"/> amounts, unless it paid beside a win's count.
    /// </summary>
    sealed class Due(string source, int coins, int gems, int charges, int until, Amount[] least)
    {
        readonly Amount most = new(coins, gems, charges);

        public readonly string Source = source;
        public readonly int Until = until;
        public int Coins = coins, Gems = gems, Charges = charges;
        public bool IsExcused;

        public Amount Paid => new(most.Coins - Coins, most.Gems - Gems, most.Charges - Charges);

        public bool IsPaid => IsExcused || Array.Exists(least, amount => Paid.Covers(amount));

        public string Promised => string.Join(" or ", least.Select(amount => $"{amount}"));
    }

    readonly record struct Amount(int Coins, int Gems, int Charges)
    {
        public bool Covers(Amount other) => Coins >= other.Coins && Gems >= other.Gems && Charges >= other.Charges;

        public override string ToString() => $"{Coins} coins, {Gems} gems and {Charges} charges";
    }

    void BeginSources()
    {
        last = Holdings.Take();
        calendarDay = DailyRewardManager.rewardIndex;
        (coinsTally, gemsTally) = (new(() => Profile.coins), new(() => Profile.gems));
        ResetCharges();
    }

    // The game's static events are new with each run, so the ledger listens again as soon as a run shows its first frame.
    void ListenToThisRun()
    {
        if (subscribedWorld == World.Current)
            return;

        subscribedWorld = World.Current;
        AdsManager.OnRewardedFinished += OnVideoPaid;
        Profile.OnBoostersChange += OnChargesChange;
        Profile.OnCoinsChange += coinsTally.Follow;
        Profile.OnGemsChange += gemsTally.Follow;
        ResetCharges();
    }

    void ResetCharges()
    {
        foreach (var booster in Profile.boosters)
            chargesSeen[booster.info.id] = booster.numOfCharges;
    }

    void OnChargesChange(BoosterProfile booster)
    {
        var gained = booster.numOfCharges - chargesSeen.GetValueOrDefault(booster.info.id, booster.numOfCharges);
        chargesSeen[booster.info.id] = booster.numOfCharges;
        if (gained < 0)
            TakeRefunds(booster, -gained);
        if (gained <= 0)
            return;

        // A list marks its purchase as one to give back before the charge comes.
        FindOpenPurchases();
        chargesGained += gained;
        if (booster.price.currency == PriceCurrency.Gems)
            (chargesBought, chargesBoughtFor) = (chargesBought + gained, chargesBoughtFor + gained * booster.price.value);
    }

    // A list gives a purchase back by clearing it and then taking its charge away; one that leads into a level keeps the charge.
    void TakeRefunds(BoosterProfile booster, int charges)
    {
        var given = openPurchases.Where(open => open.Key.booster == booster && open.Key.refundableGems == null).Take(charges);
        foreach (var (item, gems) in given.ToList())
        {
            refunded += gems;
            openPurchases.Remove(item);
        }
    }

    // A booster that the next level does not allow folds away with its purchase still open.
    void FindOpenPurchases()
    {
        openPurchases.Clear();
        foreach (var item in play?.World.Roots.SelectMany(root => root.FindAllInChildren<BoostersListItem>(includeInactive: true)) ?? [])
        {
            if (item.refundableGems is { } gems)
                openPurchases[item] = gems;
        }
    }

    /// <summary>Takes what the booster lists have given back since the last frame out of <paramref name="gems"/>, up to all of it.</summary>
    int TakeRefunded(int gems) => Take(ref refunded, gems, "the booster list's refund");

    // What the window or panel that asked for the video offers for it. A win window's double is the win's own.
    void BookVideo(RewardedVideo video)
    {
        var node = video.Node;
        if (node.Find<StoreWindow>() is { } store)
        {
            // The store does not say which offer it plays for, so the video pays one of them.
            Amount[] offers = [.. store.items
                .Select(item => Holdings.Split(new(item.currency, item.amount)))
                .Select(offer => new Amount(offer.coins, offer.gems, 0))];
            Owe("the store's video", offers.Max(offer => offer.Coins), offers.Max(offer => offer.Gems), 0, offers);
        }
        else if (node.Find<FreeGemsWindow>() != null)
            Owe("the free gems' video", 0, BonusRewardControl.adGems, 0);
        else if (node.Find<DailyGemsPanel>() != null)
            Owe("the gift's video", 0, DailyGemsManager.dailyRewardGemsVideoAd, 0);
        else if (node.Find<BoosterSelectWindow>() != null || node.Find<BoosterRewardWindow>() != null || node.Find<BoostersPanel>() != null)
            Owe("a booster's video", 0, 0, 1);
    }

    void Owe(string source, int coins, int gems, int charges) => Owe(source, coins, gems, charges, new Amount(coins, gems, charges));

    void Owe(string source, int coins, int gems, int charges, params Amount[] least) =>
        dues.Add(new(source, coins, gems, charges, frameNumber + 1, least));

    /// <summary>Holds this frame's changes against what has come due; <paramref name="isBookedToWin"/> leaves coins and gems to the win.</summary>
    void CheckSources(bool isBookedToWin)
    {
        frameNumber++;
        var now = Holdings.Take();
        OweGift(now);
        OweCalendar(now);
        foreach (var id in now.Achievements.Except(last.Achievements))
        {
            var (coins, gems) = Holdings.Split(AchievementsManager.GetAchievementById(id)?.info.reward);
            Owe($"achievement {id}", coins, gems, 0);
        }
        CountPickups();
        if (!isBookedToWin)
            OweWhatWasPromised(now);

        // The changes of the frames before the ledger was listening again.
        coinsTally.Follow();
        gemsTally.Follow();

        var (coinsDue, gemsDue) = (0, 0);
        foreach (var purchase in now.Purchases.Except(last.Purchases))
        {
            var (coinsPrice, gemsPrice) = Holdings.PriceOf(purchase);
            (coinsDue, gemsDue) = (coinsDue + coinsPrice, gemsDue + gemsPrice);
        }
        var isRefilling = WindowsManager.GetOpenedWindows().OfType<RefillConfirmDialog>().Any();
        if (isRefilling || wasRefilling)
        {
            var (coinsPrice, gemsPrice) = Holdings.Split(RefillSetings.price);
            (coinsDue, gemsDue) = (coinsDue + coinsPrice, gemsDue + gemsPrice);
        }

        // A charge that was paid for needs no other source.
        var isChargePaid = chargesBought > 0 && gemsTally.Debited >= chargesBoughtFor;
        gemsDue += isChargePaid ? chargesBoughtFor : 0;
        if (coinsTally.Debited > coinsDue || gemsTally.Debited > gemsDue)
            throw new InvalidOperationException(
                $"{coinsTally.Debited} coins and {gemsTally.Debited} gems were taken, for what costs {coinsDue} and {gemsDue} at most.");

        var freeCharges = chargesGained - (isChargePaid ? chargesBought : 0);
        if (!isBookedToWin)
            Spend(coinsTally.Credited, gemsTally.Credited, freeCharges);
        else
        {
            Spend(0, 0, freeCharges);
            dues.ForEach(due => due.IsExcused = true);
        }

        if (dues.Find(due => due.Until <= frameNumber && !due.IsPaid) is { } unpaid)
            throw new InvalidOperationException($"{unpaid.Source} promised {unpaid.Promised}, and paid {unpaid.Paid}.");
        dues.RemoveAll(due => due.Until <= frameNumber);
        refunded = 0;
        FindOpenPurchases();
        (last, wasRefilling, chargesGained, chargesBought, chargesBoughtFor) = (now, isRefilling, 0, 0, 0);
        coinsTally.Reset();
        gemsTally.Reset();
    }

    void Spend(int coinsPaid, int gemsPaid, int charges)
    {
        // What soon lapses is spent first; the booster list's refunds and an endless run's pickups stay owing.
        foreach (var due in dues)
        {
            var (coins, gems, charged) = (Take(ref due.Coins, coinsPaid), Take(ref due.Gems, gemsPaid), Take(ref due.Charges, charges));
            (coinsPaid, gemsPaid, charges) = (coinsPaid - coins, gemsPaid - gems, charges - charged);
            if (coins + gems + charged > 0)
                PaidBy.Add(due.Source);
        }
        gemsPaid -= TakeRefunded(gemsPaid);
        coinsPaid -= Take(ref pickupCoins, coinsPaid, "an endless run");
        gemsPaid -= Take(ref pickupGems, gemsPaid, "an endless run");
        if (coinsPaid > 0 || gemsPaid > 0 || charges > 0)
            throw new InvalidOperationException(
                $"{coinsPaid} coins, {gemsPaid} gems and {charges} booster charges were paid with nothing due, after {Sources()}.");
    }

    int Take(ref int owed, int paid, string? source = null)
    {
        var taken = Math.Clamp(paid, 0, owed);
        owed -= taken;
        if (taken > 0 && source != null)
            PaidBy.Add(source);
        return taken;
    }

    string Sources() => dues.Count == 0 ? "no source" : string.Join(", ", dues.Select(due => due.Source));

    // A win's count cut short by a kill is paid at the next start, and booked to the level whose window it was.
    void OweWhatWasPromised(Holdings now)
    {
        var (coins, gems) = (Math.Max(0, last.OwedCoins - now.OwedCoins), Math.Max(0, last.OwedGems - now.OwedGems));
        if (coins + gems == 0)
            return;

        Owe("what a reward had promised", coins, gems, 0);
        if (promisingLevel != null)
            Add(paid, promisingLevel, coins, gems);
    }

    // The gift pays when a wait is over, and starts the next one.
    void OweGift(Holdings now)
    {
        if (now.Gift == last.Gift)
            return;

        var (before, after) = (GiftWait(last.Gift), GiftWait(now.Gift));
        if (before is var (start, seconds) && after is var (next, _) && next > start && (next - start).TotalSeconds < seconds - GiftSlackSeconds)
            throw new InvalidOperationException($"The timed gift began a new wait after {(next - start).TotalSeconds:0} of {seconds} seconds.");

        // The stored gift also changes with its settings, or with a wait cut short; only a new wait has been paid for.
        var isTaken = before is var (begun, _) && after is var (again, _) && again > begun;
        Owe("the timed gift", 0, DailyGemsManager.dailyRewardGemsMax, 0, new Amount(0, isTaken ? DailyGemsManager.dailyRewardGemsMin : 0, 0));
    }

    static (DateTime start, double seconds)? GiftWait(string stored)
    {
        if (stored == "")
            return null;

        var json = JsonNode.Parse(stored);
        var isFirst = !json["f"].Exists || json["f"].AsFlag;
        return StoredDate.Parse(json["t"].Text) is { } start
            ? (start, isFirst ? 600 : json["hMin"].AsDouble * 3600)
            : null;
    }

    void OweCalendar(Holdings now)
    {
        var day = calendarDay;
        calendarDay = DailyRewardManager.rewardIndex;
        if (now.Calendar == last.Calendar || day >= Info.daiyRewardsInfos.Length)
            return;

        var reward = Info.daiyRewardsInfos[day];
        var (coins, gems) = Holdings.Split(reward.currencyReward);
        var charges = reward.boosterReward?.count ?? 0;
        var isTaken = calendarDay != day;
        Owe($"day {day + 1} of the calendar", coins, gems, charges, isTaken ? new Amount(coins, gems, charges) : default);
    }

    // Only an endless run pays its pickups as they are banked; a run's list starts afresh with the next run.
    void CountPickups()
    {
        if (!ReferenceEquals(takenCoins, Level.collectedCoins))
            (takenCoins, takenCoinsSeen, takenGemsSeen) = (Level.collectedCoins, 0, 0);
        if (Profile.currentLevelsList == Profile.runner)
        {
            pickupCoins += Math.Max(0, Level.collectedCoins.Count - takenCoinsSeen);
            pickupGems += Math.Max(0, Level.collectedGems.Count - takenGemsSeen);
        }
        (takenCoinsSeen, takenGemsSeen) = (Level.collectedCoins.Count, Level.collectedGems.Count);
    }
}
