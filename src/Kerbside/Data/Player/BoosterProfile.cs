namespace Kerbside.Data.Player;

/// <summary>The player's charges of one booster.</summary>
public sealed class BoosterProfile(BoosterInfo info) : ProfileRecord<BoosterProfile>
{
    public const int initialNumOfCharges = 1;

    public static readonly PriceInfo GemsFree = new(PriceCurrency.Gems, 0);
    public static readonly PriceInfo GemsCheap = new(PriceCurrency.Gems, 10);
    public static readonly PriceInfo GemsAverage = new(PriceCurrency.Gems, 15);
    public static readonly PriceInfo GemsExpensive = new(PriceCurrency.Gems, 20);

    public readonly BoosterInfo info = info;
    public readonly BoosterEffect effect = BoosterEffect.Of(info.effectKind);

    int _numOfCharges = initialNumOfCharges;

    public int numOfCharges { get => _numOfCharges; set => Change(ref _numOfCharges, value); }

    /// <summary>The price of one charge. The whole price group shares the object.</summary>
    public PriceInfo price => info.priceGroup switch
    {
        PriceGroup.Free => GemsFree,
        PriceGroup.Average => GemsAverage,
        PriceGroup.Expensive => GemsExpensive,
        _ => GemsCheap,
    };

    /// <summary>Takes the groups' prices from the remote configuration.</summary>
    public static void SetPricesForGroups()
    {
        if (FirebaseRemoteConfigWrapper.Instance is not { } remote)
            return;

        remote.GetInteger("booster_price_cheap", ref GemsCheap.value);
        remote.GetInteger("booster_price_average", ref GemsAverage.value);
        remote.GetInteger("booster_price_expensive", ref GemsExpensive.value);
    }

    /// <summary>Applies the effect and spends a charge, if there is one.</summary>
    public void Use(object? target)
    {
        if (numOfCharges <= 0)
            return;

        effect.Apply(target);
        numOfCharges--;
        Level.ReportBoosterUsage(this);
    }

    /// <summary>
    /// Pays for a charge in gems: the amount that the player was shown, which the remote settings may have changed since. It is
    /// for the caller to see that there are enough.
    /// </summary>
    public void BuyCharge(int shownPrice)
    {
        Profile.gems -= shownPrice;
        numOfCharges++;
    }

    public bool IsAvailable() => numOfCharges > 0 && effect.IsCanBeUsed();

    public bool IsAllowed() => effect.IsSuitableOnLevel();

    public bool IsAllowed(LevelProfile level) => effect.IsSuitableOnLevel(level);

    public bool NeedTarget() => effect.IsTargetRequired();

    /// <summary>It suits the level, and the level does not forbid it.</summary>
    public bool IsPermittedOn(LevelProfile level) => !level.info.restrictedBoosters.Contains(info.id) && IsAllowed(level);

    /// <summary>It is worth offering on the running board, with or without a charge.</summary>
    public bool CanHelpNow() => IsPermittedOn(Level.Record) && effect.IsCanBeUsed();

    public override void Clear() => _numOfCharges = initialNumOfCharges;

    public override void UpdateFromJSON(JsonNode node) => _numOfCharges = node["chs"].AsInt;

    public override string GetJSON() => new JsonWriter().Add("id", info.id).Add("chs", _numOfCharges).ToString();
}
