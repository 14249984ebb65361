namespace Kerbside.Economy.Gifts;

/// <summary>
/// The calendar of daily rewards, which starts over after its last day. It is switched off: placed in a scene it removes
/// itself, and nothing loads the days or checks the date.
/// </summary>
public sealed class DailyRewardManager : Behaviour
{
    const string Key = "DaulyRewards.Info";

    /// <summary>The day whose reward is next.</summary>
    public static int rewardIndex { get; set; }

    /// <summary>In universal time.</summary>
    public static DateTime lastRewardDate { get; set; }

    protected override void OnCreate() => Destroy();

    public static void Load() => StoredJson.Read(Key, json =>
        (rewardIndex, lastRewardDate) = (json["li"].AsInt, StoredDate.Parse(json["ld"].Text) ?? default));

    /// <summary>Opens the calendar, as soon as its days are loaded, if more than a day has passed since the last reward.</summary>
    public static IEnumerable<Wait> CheckDate(DateTime now)
    {
        if ((now - lastRewardDate).TotalDays <= 1)
            yield break;

        if (Info.daiyRewardsInfos.Length == 0)
        {
            yield return Wait.EndOfFrame;
            yield return Wait.Until(() => Info.daiyRewardsInfos.Length > 0);
        }
        WindowsManager.ShowWindow<DailyRewardWindow>();
    }

    public static void TakeReward()
    {
        var day = Info.daiyRewardsInfos[rewardIndex];
        if (day.boosterReward is { } booster)
            Profile.GetBooster(booster.boosterId)?.numOfCharges += booster.count;
        if (day.currencyReward is { } amount)
            amount.currency.ToBalance()?.Credit(amount.value);

        (rewardIndex, lastRewardDate) = ((rewardIndex + 1) % Info.daiyRewardsInfos.Length, Time.WallClock.UtcDateTime);
        Preferences.SetString(Key, new JsonWriter().Add("li", rewardIndex).AddRaw("ld", StoredDate.Write(lastRewardDate)).ToString());
    }
}
