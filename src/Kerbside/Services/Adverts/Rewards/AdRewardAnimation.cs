/*
 * Plays the sequence for one reward at a time: a counter panel slides in, images fly from the
 * source to the counter, a flash follows each landing, and the panel slides out. ShowReward picks
 * the sequence by the type of the reward, and both sequences launch their images through Fly. The
 * routines wait for computed times, not for the images to report back, so the constants must match
 * what the panels and flights really take.
 */
namespace Kerbside.Services.Adverts.Rewards;

/// <summary>Flies a reward to its counter, on real time. It only shows the reward, and changes no balance.</summary>
public sealed class AdRewardAnimation : Behaviour
{
    const float SlideInSeconds = 0.6f;
    const float FlightSeconds = 1;
    /// <summary>
    /// The gap between the starts of two images in a row.
    /// </summary>
    const float Beat = 0.2f;
    const float Rest = 0.4f;

    /// <summary>The way of one kind of image, to a counter on a panel that slides in for it.</summary>
    public sealed record Route(
        SlidingPanel IndicatorPanel, Template<FlyingImage> SourceFlying, Node FromTarget, Node ToTarget, Template<FlashImage> SourceFlash);

    public required Route coinRoute, gemRoute, boosterRoute;
    public required BoosterIndicator boosterIndicator;

    Routine? rewardRoutine;

    /// <summary>Stops a running sequence where it is.</summary>
    public void ShowReward(AdRewardBase? reward)
    {
        // No reward leaves a running sequence alone.
        if (reward == null)
            return;

        rewardRoutine?.Stop();
        // A booster reward whose booster cannot be found plays nothing, though the earlier
        // sequence has been stopped by then.
        rewardRoutine = reward switch
        {
            CurrencyAdReward currencies => StartRoutine(ShowCurrencies(currencies)),
            BoosterAdReward charge when charge.GetBooster() is { } booster => StartRoutine(ShowBooster(booster)),
            _ => null,
        };
    }

    IEnumerable<Wait> ShowCurrencies(CurrencyAdReward reward)
    {
        var (coins, gems) = (0, 0);
        reward.GetValues(ref coins, ref gems);
        if (coins > 0)
            yield return Wait.For(ShowCurrency(coinRoute, coins, SoundFX.Arcade_Coin));
        // The pause is only needed between two sequences; a reward of one currency starts and ends
        // without it.
        if (coins > 0 && gems > 0)
            yield return Wait.RealSeconds(Rest);
        if (gems > 0)
            yield return Wait.For(ShowCurrency(gemRoute, gems, SoundFX.Arcade_Gem));
    }

    static IEnumerable<Wait> ShowCurrency(Route route, int count, string sound)
    {
        route.IndicatorPanel.Show();
        yield return Wait.RealSeconds(SlideInSeconds);
        // One image flies for each unit, all launched in this frame and held back by their own
        // delays: 0, 0.2, 0.4 seconds and so on.
        for (var i = 0; i < count; i++)
        {
            var (flight, flash) = Fly(route, Beat * i);
            (flight.toScale, flash.soundFX) = (0.5f, sound);
        }
        // Covers the last landing and its flash. For 3 coins it is 3 * 0.2 + 1 + 0.4 = 2 seconds,
        // while the last coin lands after 0.4 + 1 = 1.4.
        yield return Wait.RealSeconds(count * Beat + FlightSeconds + Rest);
        route.IndicatorPanel.Hide();
    }

    IEnumerable<Wait> ShowBooster(BoosterProfile booster)
    {
        // Set before the panel slides in, so that it does not arrive showing an earlier booster.
        boosterIndicator.booster = booster;
        boosterRoute.IndicatorPanel.Show();
        yield return Wait.RealSeconds(SlideInSeconds);

        var (flight, flash) = Fly(boosterRoute, startDelay: 0);
        (flight.fromScale, flight.toScale) = (1.25f, 0.75f);
        // The flying image and the flash are separate copies, so each needs the effect's icon;
        // both templates must contain a BoosterEffectIcon.
        flight.Node.FindInChildren<BoosterEffectIcon>()!.effectKind = booster.info.effectKind;
        flash.Node.FindInChildren<BoosterEffectIcon>()!.effectKind = booster.info.effectKind;
        yield return Wait.RealSeconds(FlightSeconds + Rest);
        boosterRoute.IndicatorPanel.Hide();
    }

    static (FlyingImage, FlashImage) Fly(Route route, float startDelay)
    {
        // The flight aims at the place the counter has when its panel is at rest, so the aim holds
        // even if the panel is still moving. The flash waits for the whole flight: with a start
        // delay of 0.4 it begins at 1.4 seconds.
        var (flight, flash) = (route.SourceFlying.Copy(), route.SourceFlash.Copy());
        (flight.fromPosition, flight.toPosition) = (route.FromTarget.Position, route.IndicatorPanel.RestingPositionOf(route.ToTarget));
        (flight.startDelay, flash.startDelay) = (startDelay, startDelay + FlightSeconds);
        // Both run on real time like the waits above; on game time a pause would leave them behind
        // the panel.
        flight.unscaledTime = flash.unscaledTime = true;
        return (flight, flash);
    }
}
