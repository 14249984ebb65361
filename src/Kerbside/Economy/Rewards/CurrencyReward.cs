namespace Kerbside.Economy.Rewards;

/// <summary>
/// The coins or the gems of a reward: shows the amount, and counts it into the balance while its images fly there.
/// What it pays has been promised first (<see cref="OwedRewards"/>), so however the count is cut short, even by a kill, nothing
/// is lost and nothing is paid twice.
/// </summary>
public sealed class CurrencyReward
{
    const float SlideInSeconds = 0.6f;
    const float FlightSeconds = 1;
    const float Beat = 0.2f;

    public required Currency currency;
    public required HideableAnchoredSidePanel indicatorPanel;
    public required Template<FlyingImage> sourceFlying;
    public required Template<FlashImage> sourceFlash;
    public required Node fromTarget, toTarget;

    /// <summary>The icon and the amount, which are shown only while there is one.</summary>
    public required Node display;
    public required Label count;

    int owed;

    /// <summary>The amount on display.</summary>
    public int received { get; private set; }

    /// <summary>Promises the amount, and shows it to be counted in.</summary>
    public void Add(int amount)
    {
        OwedRewards.Promise(currency, amount);
        Show(amount, isOwed: true);
    }

    /// <summary>Shows an amount that has been promised already, or without <paramref name="isOwed"/> one that is not paid here.</summary>
    public void Show(int amount, bool isOwed)
    {
        received += amount;
        owed += isOwed ? amount : 0;
        count.Text = $"{received}";
        display.SetActive(received > 0);
    }

    public void PayRest() => Pay(owed);

    /// <summary>Counts in that many units, from the one at <paramref name="first"/> on and <paramref name="step"/> to an image.</summary>
    public IEnumerable<Wait> CountIn(int first, int amount, int step = 1)
    {
        var steps = (amount + step - 1) / step;
        indicatorPanel.Show();
        yield return Wait.Seconds(SlideInSeconds);

        for (var i = first; i < first + steps; i++)
            Fly(fromTarget.Position, Beat * i);
        yield return Wait.Seconds(FlightSeconds);

        for (var i = 0; i < steps; i++)
        {
            Pay(Math.Min(step, owed));
            yield return Wait.Seconds(Beat);
        }
        yield return Wait.Seconds(0.4f);

        indicatorPanel.Hide();
        yield return Wait.Seconds(0.4f);
    }

    /// <summary>Flies one image to the balance, and flashes where it lands.</summary>
    public void Fly(Vector3 from, float startDelay)
    {
        var flight = sourceFlying.Copy();
        (flight.fromPosition, flight.toPosition) = (from, indicatorPanel.RestingPositionOf(toTarget));
        (flight.toScale, flight.startDelay) = (0.5f, startDelay);

        var flash = sourceFlash.Copy();
        flash.startDelay = startDelay + FlightSeconds;
        flash.soundFX = currency == Currency.Coins ? SoundFX.Arcade_Coin : SoundFX.Arcade_Gem;
    }

    void Pay(int amount)
    {
        owed -= amount;
        OwedRewards.Pay(currency, amount);
    }
}
