using static Kerbside.Services.RemoteConfig.FirebaseRemoteConfigWrapper;

namespace Kerbside.Economy.Gifts;

/// <summary>
/// Works out what the timed gift is worth: nothing during a wait on the wall clock, and then a number of gems that grows by
/// the hour until it is collected.
/// </summary>
public sealed class DailyGemsManager : Behaviour
{
    const string Key = "DailyGems.Info";
    const double SecondsPerHour = 3600;
    const double dailyRewardSecondsMinFirst = 600;

    public static int dailyRewardGemsMin = 10, dailyRewardGemsMax = 15, dailyRewardGemsVideoAd = 8;
    public static double dailyRewardHoursMin = 3, dailyRewardHoursMax = 22;

    static bool isFirst = true;

    DateTime startTime;

    public static event Action<int>? OnDailyRewardChanged;

    public static DailyGemsManager? instance { get => field.OrNull(); private set; }

    /// <summary>0 during the wait, and only then.</summary>
    public static int dailyReward { get; private set; }

    public static double secondsToReward { get; private set; }

    static DateTime Now => Time.WallClock.DateTime;
    static double dailyRewardSecondsMin => dailyRewardHoursMin * SecondsPerHour;
    static double dailyRewardSecondsMax => dailyRewardHoursMax * SecondsPerHour;

    protected override void OnCreate() => instance = this.KeepOnlyOne(instance);

    protected override void OnFirstFrame()
    {
        (isFirst, startTime) = (true, Now);
        StoredJson.Read(Key, Load);
        KeepInBounds();
        StartRoutine(Tune());
    }

    protected override void OnFrame()
    {
        // A wait that began in the future was kept from a clock that ran ahead, or the clock has been put back since: counted
        // from then, it would last as long as the clock was wrong. It begins now instead, so that no wait is longer than tuned.
        if (startTime > Now)
        {
            startTime = Now;
            Save();
        }

        var previous = dailyReward;
        var overdue = (Now - startTime).TotalSeconds - (isFirst ? dailyRewardSecondsMinFirst : dailyRewardSecondsMin);
        (dailyReward, secondsToReward) = overdue >= 0 ? (WorthAfter(overdue), 0) : (0, -overdue);
        if (dailyReward != previous)
            OnDailyRewardChanged?.Invoke(dailyReward);
    }

    /// <summary>Credits the gift, and begins the next wait.</summary>
    public static void GetReward() => GetReward(dailyReward);

    /// <summary>Credits the gift at the worth that the player was shown, and begins the next wait.</summary>
    public static void GetReward(int worth)
    {
        if (instance is not { } manager)
            return;

        Profile.gems += worth;
        (isFirst, manager.startTime) = (false, Now);
        manager.Save();
    }

    /// <summary>Cuts the wait short, for the developer's tools.</summary>
    public static void MakeRewardAvailable()
    {
        // A whole millisecond more, since the stored date keeps nothing finer.
        instance?.startTime -= TimeSpan.FromSeconds(secondsToReward) + TimeSpan.FromMilliseconds(1);
        instance?.Save();
    }

    /// <summary>
    /// A gift that is due is worth a gem at least, even where it is tuned to grow from nothing: a worth of 0 is what tells the
    /// panel to count down, and there would be nothing to count down to.
    /// </summary>
    static int WorthAfter(double seconds)
    {
        var growth = dailyRewardSecondsMax - dailyRewardSecondsMin;
        var share = growth == 0 ? 1 : Maths.Clamp01((float)(seconds / growth));
        return Math.Max(1, (int)(share * (dailyRewardGemsMax - dailyRewardGemsMin) + dailyRewardGemsMin));
    }

    IEnumerable<Wait> Tune()
    {
        yield return Wait.Until(FirebaseRemoteConfigWrapper.IsReady);
        yield return Wait.EndOfFrame;
        FirebaseRemoteConfigWrapper.Instance!.GetDailyRewardSettings(
            ref dailyRewardGemsMin, ref dailyRewardGemsMax, ref dailyRewardGemsVideoAd, ref dailyRewardHoursMin, ref dailyRewardHoursMax);
        Save();
    }

    /// <summary>
    /// What was kept may have come from afar before the tuning had bounds: held in them, the wait's arithmetic cannot overflow
    /// and the gems added cannot wrap the balance.
    /// </summary>
    static void KeepInBounds()
    {
        dailyRewardHoursMin = BoundsOf("daily_reward_hours_respawn_min").Hold(dailyRewardHoursMin);
        dailyRewardHoursMax = BoundsOf("daily_reward_hours_respawn_max").Hold(dailyRewardHoursMax);
        dailyRewardGemsMin = BoundsOf("daily_reward_gems_min").Hold(dailyRewardGemsMin);
        dailyRewardGemsMax = BoundsOf("daily_reward_gems_max").Hold(dailyRewardGemsMax);
        dailyRewardGemsVideoAd = BoundsOf("daily_reward_gems_video_ad").Hold(dailyRewardGemsVideoAd);
    }

    void Load(JsonNode json)
    {
        isFirst = !json["f"].Exists || json["f"].AsFlag;
        startTime = StoredDate.Parse(json["t"].Text) ?? startTime;
        StoredJson.Update(json["gMin"], ref dailyRewardGemsMin);
        StoredJson.Update(json["gMax"], ref dailyRewardGemsMax);
        StoredJson.Update(json["gAd"], ref dailyRewardGemsVideoAd);
        StoredJson.Update(json["hMin"], ref dailyRewardHoursMin);
        StoredJson.Update(json["hMax"], ref dailyRewardHoursMax);
    }

    void Save() => Preferences.SetString(Key, new JsonWriter()
        .AddFlag("f", isFirst).AddRaw("t", StoredDate.Write(startTime))
        .Add("gMin", dailyRewardGemsMin).Add("gMax", dailyRewardGemsMax).Add("gAd", dailyRewardGemsVideoAd)
        .Add("hMin", dailyRewardHoursMin).Add("hMax", dailyRewardHoursMax).ToString());
}
