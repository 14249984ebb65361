/*
 * Binds fixed remote keys to variables that the caller passes by reference, one method for each
 * group of settings. Each call goes on to a getter of the wrapper, which may leave the variable
 * alone, so callers should set a usable value first. A number's key must also be listed in the
 * wrapper's limits, since holding a found value without bounds throws.
 */
namespace Kerbside.Services.RemoteConfig;

/// <summary>The groups of remote keys that the holders of settings read.</summary>
public static class FirebaseRemoteConfigExtensions
{
    extension(FirebaseRemoteConfigWrapper remoteConfig)
    {
        public void GetAdinmoMinAge(ref int value) => remoteConfig.GetInteger("min_age_adinmo", ref value);

        public void GetAudioMobMinAge(ref int value) => remoteConfig.GetInteger("min_age_audiomob", ref value);

        // The text true or 1, and false or 0, is understood in any letter case.
        public void GetEnableAdinmo(ref bool value) => remoteConfig.GetFlag("enable_adinmo", ref value);

        public void GetEnableAudioMob(ref bool value) => remoteConfig.GetFlag("enable_audiomob", ref value);

        public void GetDailyRewardSettings(
            ref int dailyRevardGemsMin, ref int dailyRevardGemsMax, ref int dailyRewardGemsVideoAd,
            ref double dailyRewardHoursRespawnMin, ref double dailyRewardHoursRespawnMax)
        {
            remoteConfig.GetInteger("daily_reward_gems_min", ref dailyRevardGemsMin);
            remoteConfig.GetInteger("daily_reward_gems_max", ref dailyRevardGemsMax);
            remoteConfig.GetInteger("daily_reward_gems_video_ad", ref dailyRewardGemsVideoAd);
            // Cut to whole hours before being held: 3.7 becomes 3, while 0.5 becomes 0 and is then
            // raised to 1.
            remoteConfig.GetDouble("daily_reward_hours_respawn_min", ref dailyRewardHoursRespawnMin);
            remoteConfig.GetDouble("daily_reward_hours_respawn_max", ref dailyRewardHoursRespawnMax);
        }

        public void GetBonusRewardValues(ref int coins, ref int gems, ref int adGems)
        {
            remoteConfig.GetInteger("bonus_reward_coins", ref coins);
            remoteConfig.GetInteger("bonus_reward_gems", ref gems);
            // Held at 1 or more, unlike the two above: a tuned 0 gives no coins but one gem.
            remoteConfig.GetInteger("video_ad_reward_gems", ref adGems);
        }

        public void GetRefillSettings(ref string modeStr, ref string priceJson)
        {
            // Both arrive as plain text, neither parsed nor held here. The limits entry for
            // refill_price concerns the amount inside its JSON, the 3 in the default.
            remoteConfig.GetString("refill_mode", ref modeStr);
            remoteConfig.GetString("refill_price", ref priceJson);
        }

        // Eight integers by position: swapped arguments still compile and silently exchange
        // prices.
        public void GetLevelDifficultyPrices(
            ref int easy, ref int medium, ref int hard, ref int veryHard,
            ref int easyExtra, ref int mediumExtra, ref int hardExtra, ref int veryHardExtra)
        {
            remoteConfig.GetInteger("level_price_easy", ref easy);
            remoteConfig.GetInteger("level_price_medium", ref medium);
            remoteConfig.GetInteger("level_price_hard", ref hard);
            remoteConfig.GetInteger("level_price_veryhard", ref veryHard);
            remoteConfig.GetInteger("level_extra_price_easy", ref easyExtra);
            remoteConfig.GetInteger("level_extra_price_medium", ref mediumExtra);
            remoteConfig.GetInteger("level_extra_price_hard", ref hardExtra);
            remoteConfig.GetInteger("level_extra_price_veryhard", ref veryHardExtra);
        }
    }
}
