namespace Kerbside.Services.RemoteConfig;

public sealed partial class FirebaseRemoteConfigWrapper
{
    /// <summary>Every key that can be tuned, with the value that it has until it is.</summary>
    static readonly Dictionary<string, object> defaults = new()
    {
        ["required_update"] = false,
        ["ad_provider"] = "AdMob",
        ["enable_audiomob"] = true,
        ["enable_adinmo"] = true,
        ["min_age_audiomob"] = 13,
        ["min_age_adinmo"] = 13,
        ["interstitial_first_interval"] = 120,
        ["interstitial_start_interval"] = 120,
        ["interstitial_regular_interval"] = 120,
        ["interstitial_first_interval_short"] = 120,
        ["interstitial_start_interval_short"] = 120,
        ["interstitial_regular_interval_short"] = 120,
        ["interstitial_delay_after_rewarded"] = 360,
        ["interstitial_levels_count_long"] = 5,
        ["interstitial_levels_count_short"] = 2,
        ["bonus_reward_coins"] = 6,
        ["bonus_reward_gems"] = 6,
        ["collected_gems_multi"] = 3,
        ["refill_mode"] = "Paid",
        ["refill_price"] = """{"c":"Gems","v":3}""",
        ["alternative_episodes"] = false,
        ["mute_music"] = false,
        ["allow_deb_mod"] = true,
        ["daily_reward_gems_min"] = 10,
        ["daily_reward_gems_max"] = 15,
        ["daily_reward_gems_video_ad"] = 8,
        ["daily_reward_hours_respawn_min"] = 3.0,
        ["daily_reward_hours_respawn_max"] = 22.0,
        ["booster_price_cheap"] = 10,
        ["booster_price_average"] = 15,
        ["booster_price_expensive"] = 20,
        ["booster_min_level"] = 47,
        ["propose_skip_tutorial"] = true,
        ["video_ad_reward_gems"] = 5,
        ["level_price_easy"] = 0,
        ["level_price_medium"] = 0,
        ["level_price_hard"] = 0,
        ["level_price_veryhard"] = 0,
        ["level_extra_price_easy"] = 10,
        ["level_extra_price_medium"] = 10,
        ["level_extra_price_hard"] = 10,
        ["level_extra_price_veryhard"] = 10,
        ["episode_unlock_price"] = 100,
    };

    /// <summary>The most that a tuned amount may come to: a reward, a price or a count.</summary>
    const int MostAmount = 1000;

    /// <summary>The longest that a tuned pause between adverts may be: a day of play, which no session reaches.</summary>
    const int MostSeconds = 24 * 60 * 60;

    /// <summary>
    /// The range that each tuned number is held in, whatever the service sends: amounts paid or charged never go below nothing
    /// nor beyond what the game can show, and times stay within what the player could wait for. A number outside is held at
    /// the nearer end. Every number that can be tuned is listed, the amount inside a price too.
    /// </summary>
    static readonly Dictionary<string, Bounds> limits = new()
    {
        ["min_age_audiomob"] = new(0, 99),
        ["min_age_adinmo"] = new(0, 99),

        // An interstitial comes no sooner than half a minute of play after the last.
        ["interstitial_first_interval"] = new(30, MostSeconds),
        ["interstitial_start_interval"] = new(30, MostSeconds),
        ["interstitial_regular_interval"] = new(30, MostSeconds),
        ["interstitial_first_interval_short"] = new(30, MostSeconds),
        ["interstitial_start_interval_short"] = new(30, MostSeconds),
        ["interstitial_regular_interval_short"] = new(30, MostSeconds),
        ["interstitial_delay_after_rewarded"] = new(0, MostSeconds),
        ["interstitial_levels_count_long"] = new(0, MostAmount),
        ["interstitial_levels_count_short"] = new(0, MostAmount),

        ["bonus_reward_coins"] = new(0, MostAmount),
        ["bonus_reward_gems"] = new(0, MostAmount),

        // A gem picked up is worth one at least, as the stored profile has it.
        ["collected_gems_multi"] = new(1, 10),

        // The amount inside the price.
        ["refill_price"] = new(0, MostAmount),

        ["daily_reward_gems_min"] = new(0, MostAmount),
        ["daily_reward_gems_max"] = new(0, MostAmount),

        // A video that is offered pays something.
        ["daily_reward_gems_video_ad"] = new(1, MostAmount),

        // Whole hours, from one, so that a gift is never due again the moment it has been collected, up to a week, so that
        // no countdown reads more.
        ["daily_reward_hours_respawn_min"] = new(1, 7 * 24),
        ["daily_reward_hours_respawn_max"] = new(1, 7 * 24),

        ["booster_price_cheap"] = new(0, MostAmount),
        ["booster_price_average"] = new(0, MostAmount),
        ["booster_price_expensive"] = new(0, MostAmount),

        // A position in the campaign, beyond its end when no level is to offer boosters.
        ["booster_min_level"] = new(0, 1000),

        ["video_ad_reward_gems"] = new(1, MostAmount),
        ["level_price_easy"] = new(0, MostAmount),
        ["level_price_medium"] = new(0, MostAmount),
        ["level_price_hard"] = new(0, MostAmount),
        ["level_price_veryhard"] = new(0, MostAmount),
        ["level_extra_price_easy"] = new(0, MostAmount),
        ["level_extra_price_medium"] = new(0, MostAmount),
        ["level_extra_price_hard"] = new(0, MostAmount),
        ["level_extra_price_veryhard"] = new(0, MostAmount),
        ["episode_unlock_price"] = new(0, MostAmount),
    };

    /// <summary>The least and the most that a tuned number may be.</summary>
    public readonly record struct Bounds(int Least, int Most)
    {
        public int Hold(long number) => (int)Math.Clamp(number, Least, Most);

        public double Hold(double number) => Math.Clamp(number, Least, Most);

        /// <summary>Holds the whole number that the text spells, of any length; any other text gives none.</summary>
        public int? Hold(string text) => Integer(text) is { } number ? Hold(number) : null;

        public int Hold(string text, int fallback) => Hold(text) ?? fallback;
    }

    /// <summary>
    /// What the key's number is held in. The holders of settings hold what they have kept in it too. A key without bounds is
    /// a fault of the code, most likely a misspelling, and throws rather than let a number through unheld.
    /// </summary>
    public static Bounds BoundsOf(string key) =>
        limits.TryGetValue(key, out var bounds) ? bounds : throw new KeyNotFoundException($"The tuned number \"{key}\" has no bounds.");
}
