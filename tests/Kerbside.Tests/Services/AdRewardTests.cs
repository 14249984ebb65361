/*
 * Checks what an advert's reward adds to the profile and in which order its coins and gems fly to
 * their panels.
 */
namespace Kerbside.Tests.Services;

public sealed class AdRewardTests
{
    [Fact]
    public void RealMoneyIsSkippedAndABoosterIsFinedByItsPrice()
    {
        using var play = Playthrough.InLobby();
        (Profile.coins, Profile.gems) = (0, 0);
        play.ExpectError("Inappropriate reward currency type: Real");
        AdRewardFactory.GetAdReward([new(PriceCurrency.Real, 9), new(PriceCurrency.Coins, 3), new(PriceCurrency.Gems, 2)]).AddReward();

        var booster = Profile.GetBooster("WashCar")!;
        var (reward, charges) = (AdRewardFactory.GetAdReward(booster), booster.numOfCharges);
        reward.AddReward();
        reward.ApplyFine();
        // The Real entry costs only the expected error, so the list pays 3 coins and 2 gems. The
        // fine takes the booster's price in gems but leaves the charge that the reward gave.
        Assert.Equal((3, 2 - booster.price.value, charges + 1), (Profile.coins, Profile.gems, booster.numOfCharges));
    }

    [Fact]
    public void CoinsFlyBeforeGemsAlsoWhileTimeStandsStill()
    {
        using var play = Playthrough.InLobby();
        var animation = Template.Instantiate("Adverts/AdRewardAnimation").Get<AdRewardAnimation>();
        play.Step(2);
        Time.Scale = 0;
        animation.ShowReward(AdRewardFactory.GetAdReward(coins: 3, gems: 2));
        // The waits add up, so the looks fall at 1, 4 and 5.6 seconds: three coins in flight, then
        // two gems, then nothing.
        Assert.Equal([(3, true, false), (2, false, true), (0, false, false)], [After(1), After(3), After(1.6f)]);

        (int, bool, bool) After(float seconds)
        {
            play.Run(seconds);
            return (play.FindAll<FlyingImage>().Count, animation.coinRoute.IndicatorPanel.shown, animation.gemRoute.IndicatorPanel.shown);
        }
    }
}
