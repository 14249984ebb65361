namespace Kerbside.Economy.Rewards;

/// <summary>A message that comes with coins and gems, and counts them into the balances. Leaving early credits the rest.</summary>
public sealed class MessageWithRewardDialog : NoticeDialog
{
    public required CurrencyReward coins, gems;
    public required Node countSpace, rewardsObject;
    public int coinsToShow, gemsToShow;

    /// <summary>What each flying image is worth.</summary>
    public int coinsStep = 1, gemsStep = 1;
    public bool closeOnOk = true;

    bool forced;

    public event Action? OnOk;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        TakeAmounts();
        countSpace.SetActive(coinsToShow > 0 && gemsToShow > 0);
        rewardsObject.SetActive(coinsToShow > 0 || gemsToShow > 0);
        if (!forced)
            StartRoutine(CountUp());
    }

    protected override void OnAppQuit() => ForceRewarding();

    /// <summary>Credits at once what is still owed. A second call adds nothing.</summary>
    public void ForceRewarding()
    {
        StopAllRoutines();
        forced = true;
        TakeAmounts();
        coins.PayRest();
        gems.PayRest();
    }

    public void OnOkButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        if (closeOnOk)
            Close();
        OnOk?.Invoke();
    }

    protected override void HideWindow(bool immediate)
    {
        ForceRewarding();
        coins.indicatorPanel.Hide(immediate);
        gems.indicatorPanel.Hide(immediate);
        base.HideWindow(immediate);
    }

    void TakeAmounts()
    {
        coins.Add(coinsToShow - coins.received);
        gems.Add(gemsToShow - gems.received);
    }

    IEnumerable<Wait> CountUp()
    {
        if (coinsToShow > 0)
            yield return Wait.For(coins.CountIn(0, coinsToShow, Math.Max(1, coinsStep)));
        if (gemsToShow > 0)
            yield return Wait.For(gems.CountIn(0, gemsToShow, Math.Max(1, gemsStep)));
    }
}
