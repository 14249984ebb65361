/*
 * Offers gems for one video and closes itself once the message confirming them has hidden.
 */
namespace Kerbside.Economy.Store;

/// <summary>The store's parting offer: its standard gems for one video.</summary>
public sealed class FreeGemsWindow : VideoShopWindow
{
    public required Label amountLabel;

    /// <summary>
    /// Copied once, so label, grant and message agree even if remote tuning changes adGems
    /// meanwhile.
    /// </summary>
    int amount;

    protected override void OnFirstFrame() => amountLabel.Text = $"+{amount = BonusRewardControl.adGems}";

    public void OnFreeButtonClick() => RewardedVideo.Of(this).Play(new()
    {
        Grant = () => Profile.gems += amount,
        FollowUp = () => Currency.Gems.ShowGotMessage(amount).OnHideComplete += _ => Close(),
        ClosedEarlyKey = "StoreWindow_ErrorViewingAds_Gems",
    });
}
