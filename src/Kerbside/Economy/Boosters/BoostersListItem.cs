namespace Kerbside.Economy.Boosters;

/// <summary>A booster that can be taken into a level. Without a charge it shows the price of one.</summary>
public sealed class BoostersListItem : BoosterItem
{
    public required Label countMark, gemsAmount;
    public required Node selection, countIndicator, gemIndicator;

    /// <summary>The gems that were paid here for a charge, for as long as the purchase can be taken back.</summary>
    public int? refundableGems;

    /// <summary>What a charge costs as the item shows it, and so what choosing the booster pays.</summary>
    public int price { get; private set; }

    public bool isSelected { get; private set; }

    public override void SetVisible(bool state, bool immediate = false)
    {
        if (!state && isSelected)
            OnClick();
        base.SetVisible(state, immediate);
    }

    public void SetSelected(bool state) => selection.SetActive(isSelected = state);

    protected override void OnFirstFrame()
    {
        gemsAmount.Text = $"{price = booster.price.value}";
        Profile.OnBoostersChange += OnBoosterChange;
        OnBoosterChange(booster);
    }

    protected override void OnDestroy() => Profile.OnBoostersChange -= OnBoosterChange;

    void OnBoosterChange(BoosterProfile changed)
    {
        gemIndicator.SetActive(booster.numOfCharges <= 0);
        countIndicator.SetActive(booster.numOfCharges > 1);
        countMark.Text = $"{booster.numOfCharges}";
    }
}
