/*
 * Builds a store row for each booster on the first frame and ties its buy button to that booster's
 * charges. A successful purchase adds the charge, redraws the row's counter and then raises the
 * game event. The currency panel is shown and hidden together with the window.
 */
namespace Kerbside.Economy.Boosters.Dialogs;

/// <summary>Sells single charges of every booster, at the catalog's prices.</summary>
public sealed class BoostersStoreWindow : PartsWindow
{
    public required HideableAnchoredSidePanel currencyPanel;
    public required Template<BoostersStoreWindowItem> sourceItem;

    public void OnCloseButtonClick()
    {
        SoundManager.PlaySoundFX(SoundFX.ButtonTap);
        Close();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        showPartsDelay = 0.02f;
    }

    protected override void OnFirstFrame()
    {
        foreach (var (index, booster) in Profile.boosters.Index())
            AddItem(booster).Node.Name = $"Item({index})";
    }

    protected override void ShowWindow(bool immediate)
    {
        base.ShowWindow(immediate);
        currencyPanel.Show();
    }

    protected override void HideWindow(bool immediate)
    {
        base.HideWindow(immediate);
        currencyPanel.Hide();
    }

    BoostersStoreWindowItem AddItem(BoosterProfile booster)
    {
        var item = sourceItem.Copy();
        item.info = booster.info;
        item.UpdateCounter(booster.numOfCharges);
        item.buyButton.OnSuccess += () =>
        {
            // The increment comes before the call, so a purchase at 2 charges stores 3 and shows
            // 3.
            item.UpdateCounter(++booster.numOfCharges);
            GameEventManager.instance.TriggerBuyBoosterEvent(booster.info, item.buyButton.paid!);
        };
        return item;
    }
}
