/*
 * Tests a buy button drawn beside a gems indicator, from the click to the balance and the label.
 * The constructor builds the canvas, sets 4 coins and 5 gems, and counts each OnSuccess in
 * purchases. xUnit makes a new instance for each case, so no case sees what another one spent.
 */
namespace Kerbside.Tests.Economy;

public sealed class BuyButtonTests : IDisposable
{
    readonly Playthrough play = Playthrough.InLobby();
    readonly BuyButton buy;
    int purchases;

    public BuyButtonTests()
    {
        var canvas = Kit.Canvas("Shop", 90, Kit.Column(Money.Indicator(Currency.Gems), Money.BuyButton("Buy", out buy)));
        buy.OnSuccess += () => purchases++;
        buy.redirectToStore = false;
        (Profile.coins, Profile.gems) = (4, 5);
        canvas.Spawn();
        play.Step();
    }

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(PriceCurrency.Gems, 5, 4, 0, 1)]
    [InlineData(PriceCurrency.Coins, 3, 1, 5, 1)]
    [InlineData(PriceCurrency.Coins, 5, 4, 5, 0)]
    [InlineData(PriceCurrency.Real, 1, 4, 5, 0)]
    public void PaysOnlyWhatTheBalanceCovers(PriceCurrency currency, int price, int coins, int gems, int bought)
    {
        // A price of 3 coins leaves 1 of the 4 and counts one purchase, while 5 coins is more than
        // 4, so nothing moves.
        buy.price = new(currency, price);
        play.Click("Shop/Buy").Run(1);

        Assert.Equal((coins, gems, bought), (Profile.coins, Profile.gems, purchases));
        Assert.Equal(currency == PriceCurrency.Coins && bought == 0, play.ShownTexts().Contains("You do not have enough coins."));
    }

    [Fact]
    public void AConfirmedPriceIsPaidOnYesEvenIntoDebt()
    {
        (buy.price, buy.requireConfirm, buy.confirmMsgStr) = (new(PriceCurrency.Gems, 5), true, "MessageDialog_QuestionTitle");
        play.Click("Shop/Buy").Window<ConfirmDialog>();
        Assert.Equal(5, Profile.gems);

        // The balance drops while the dialog is open, and Yes still takes the 5 gems agreed to: 2
        // - 5 = -3.
        Profile.gems = 2;
        play.Click("Yes").Run(1);
        var label = play.FindUi("Shop/Gems")[0].Get<CurrencyIndicator>().label;
        Assert.Equal(("-3", CurrencyIndicator.negativeColor, 1), (label.Text, label.Color, purchases));
    }
}
