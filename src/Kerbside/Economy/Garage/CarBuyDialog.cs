namespace Kerbside.Economy.Garage;

/// <summary>Offers a car for its price.</summary>
public sealed class CarBuyDialog() : CarOfferDialog("CarBuyDialog_Message")
{
    public required BuyButton buyButton;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        buyButton.price = car.details.price;
    }

    /// <summary>The buy button has taken the price.</summary>
    public void OnBuyButtonClick()
    {
        car.HandOver(buyButton.paid!);
        Close();
    }
}
