/*
 * Selecting an item plays a rewarded video whose grant credits that item's amount. The grant also
 * clears the flag that would otherwise open the free gems offer once this window has hidden.
 */
namespace Kerbside.Economy.Store;

/// <summary>Gives gems or coins for videos. A player who leaves it empty-handed is made one more offer.</summary>
public sealed class StoreWindow : VideoShopWindow
{
    public required StoreWindowItem[] items;

    bool showFreeGems = true;

    protected override void OnFirstFrame() => Array.ForEach(items, item => item.OnSelectAds += OnItemSelectAds);

    protected override void HideWindowComplete()
    {
        base.HideWindowComplete();
        if (showFreeGems)
            WindowsManager.ShowWindow<FreeGemsWindow>();
    }

    public static string ClosedEarlyKeyOf(Currency currency) => $"StoreWindow_ErrorViewingAds_{currency}";

    void OnItemSelectAds(StoreWindowItem selectedItem)
    {
        // An item whose currency maps to no balance starts no video.
        if (selectedItem.currency.ToBalance() is not { } currency)
            return;

        RewardedVideo.Of(this).Play(new()
        {
            Report = VideoOffer.Reporting(selectedItem.currency),
            Grant = BuySelectedItem,
            FollowUp = () => currency.ShowGotMessage(selectedItem.amount),
            ClosedEarlyKey = ClosedEarlyKeyOf(currency),
        });

        void BuySelectedItem()
        {
            // Cleared with the credit, not in the follow-up, so closing the window before the
            // message still suppresses the offer.
            showFreeGems = false;
            currency.Credit(selectedItem.amount);
        }
    }
}
