using static Kerbside.Services.RemoteConfig.FirebaseRemoteConfigWrapper;

namespace Kerbside.Economy.Rewards;

/// <summary>What a rewarded video is worth. The remote configuration tunes the amounts, and they are kept for the next run.</summary>
public sealed class BonusRewardControl : Behaviour
{
    const string Key = "BonusReward";

    /// <summary>The bonus on top of a level's reward.</summary>
    public static int coins = 6, gems = 6;

    /// <summary>The gems that the store gives for a video.</summary>
    public static int adGems = 5;

    protected override void OnCreate() => Node.KeepAcrossScenes();

    protected override void OnFirstFrame() => StartRoutine(Tune());

    static IEnumerable<Wait> Tune()
    {
        StoredJson.Read(Key, json =>
        {
            StoredJson.Update(json["c"], ref coins);
            StoredJson.Update(json["g"], ref gems);
            StoredJson.Update(json["ag"], ref adGems);
        });
        // What an earlier build kept may be out of bounds.
        coins = BoundsOf("bonus_reward_coins").Hold(coins);
        gems = BoundsOf("bonus_reward_gems").Hold(gems);
        adGems = BoundsOf("video_ad_reward_gems").Hold(adGems);
        yield return Wait.NextFrame;
        yield return Wait.Until(FirebaseRemoteConfigWrapper.IsReady);

        FirebaseRemoteConfigWrapper.Instance!.GetBonusRewardValues(ref coins, ref gems, ref adGems);
        Preferences.SetString(Key, new JsonWriter().Add("c", coins).Add("g", gems).Add("ag", adGems).ToString());
    }
}
