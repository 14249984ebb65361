namespace Kerbside.Economy.Gifts;

/// <summary>Says how long the gift is still to be waited for: rounded up, and the more exactly the nearer it is.</summary>
public sealed class GiftCountdown : Behaviour
{
    /// <summary>What a countdown is told in, each with its own format in the string table.</summary>
    public enum Units { Hour, HourMin, Min, MinSec, Sec }

    public required Label timeTitle, timeLabel;

    long shownSeconds = -1;

    protected override void OnCreate() => Localizing.OnLanguageChange += OnLanguageChange;

    protected override void OnLateFrame()
    {
        var seconds = (long)DailyGemsManager.secondsToReward;
        if (seconds != shownSeconds)
            timeLabel.Text = Describe(shownSeconds = seconds);
    }

    protected override void OnDestroy() => Localizing.OnLanguageChange -= OnLanguageChange;

    public static string Describe(double secondsLeft)
    {
        var total = (long)(secondsLeft + 1);
        var (hours, minutes, seconds) = (total / 3600, total / 60 % 60, total % 60);
        return (hours, minutes, seconds) switch
        {
            (_, 59, _) => Format(Units.Hour, hours + 1),
            ( > 0, _, _) => Format(Units.HourMin, hours, minutes + 1),
            (_, 0, _) => Format(Units.Sec, seconds),
            (_, 1 or 2, 0) => Format(Units.Min, minutes),
            (_, 1, _) => Format(Units.MinSec, minutes, seconds),
            _ => Format(Units.Min, minutes + 1),
        };

        static string Format(Units units, params object[] values) => string.Format(Strings.Get(FormatKey(units)), values);
    }

    public static string FormatKey(Units units) => $"DailyGemsPanel_{units}Timer";

    void OnLanguageChange()
    {
        // These languages name the time first.
        (Localizing.currentLanguage is "zh" or "ja" or "ko" ? timeTitle : timeLabel).Node.MoveToFront();
        shownSeconds = -1;
    }
}
