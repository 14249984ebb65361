/*
 * Counts down on real time and then swaps the countdown for a collect button. HouseCard.Close
 * passes IsWatched on, so closing before the end reports false and earns no reward.
 */
namespace Kerbside.Services.Adverts.Network;

/// <summary>A card that counts as watched once it has been on screen for five seconds.</summary>
public sealed class HouseVideo : HouseCard
{
    public const int Seconds = 5;

    public required Node countdown;
    public required Image ring;
    public required Label secondsLeft;
    public required Node collectButton;

    bool isWatched;

    public override bool IsWatched => isWatched;

    protected override void OnCreate() => StartRoutine(CountDown());

    IEnumerable<Wait> CountDown()
    {
        ring.TweenFill(0, Seconds).Eased(Ease.Linear).Unscaled();
        // Shows 5, 4, 3, 2, 1 for a second each, in step with the ring, which empties over the
        // same five seconds.
        for (var left = Seconds; left > 0; left--)
        {
            secondsLeft.Text = $"{left}";
            yield return Wait.RealSeconds(1);
        }

        // Set before the button appears, so a press on it already counts as watched.
        isWatched = true;
        countdown.SetActive(false);
        collectButton.Scaled(0.6f).SetActive(true);
        collectButton.TweenScale(1, 0.3f).Eased(Ease.OutBack).Unscaled();
    }
}
