/*
 * Fills itself in once, on its first frame, from the entry of Info.daiyRewardsInfos at dayIndex;
 * later only SetReceived changes it.
 */
namespace Kerbside.Economy.Gifts;

/// <summary>One day of the calendar, with its reward.</summary>
public sealed class DailyRewardWindowItem : Behaviour
{
    const string Prefix = "DailyRewardWindowItem_";

    public required Node startHeaderImage, middleHeaderImage, endHeaderImage;
    public required Node currencyContainer, boostersContainer, receivedContainer, gemsIcon, coinsIcon, footerObj;
    public required Label headerLabel, currencyLabel, valueLabel, boosterName, boosterCount, dayLabel;
    public required Image boosterIcon;
    /// <summary>
    /// DailyRewardWindow sets this right after copying the item. Left at -1, it would fail as an
    /// array index on the first frame.
    /// </summary>
    public int dayIndex = -1;
    public bool received, today, tomorrow;

    protected override void OnFirstFrame()
    {
        var rewardInfo = Info.daiyRewardsInfos[dayIndex];
        var (isFirst, isLast) = (dayIndex == 0, dayIndex == Info.daiyRewardsInfos.Length - 1);
        startHeaderImage.SetActive(isFirst);
        // Neither end of the calendar uses this header. In a calendar of one day, the start and
        // end headers are both on.
        middleHeaderImage.SetActive(!isFirst && !isLast);
        endHeaderImage.SetActive(isLast);
        headerLabel.Text = string.Format(Strings.Get(Prefix + "DayCaption"), dayIndex + 1);

        currencyContainer.SetActive(rewardInfo.kind == DailyRewardKind.Currency);
        boostersContainer.SetActive(rewardInfo.kind == DailyRewardKind.Booster);
        if (rewardInfo.currencyReward is { } amount)
            ShowCurrency(amount);
        // A booster whose id is not found leaves the icon and texts as they were.
        if (rewardInfo.boosterReward is { } charges && Info.GetBoosterById(charges.boosterId) is { } booster)
            (boosterIcon.Sprite, boosterName.Text, boosterCount.Text) = (booster.GetIcon(), booster.title, $"{charges.count}");

        SetReceived(received);
        footerObj.SetActive(today || tomorrow);
        // Days other than today get tomorrow's caption too, but footerObj is off unless the day is
        // today or tomorrow.
        dayLabel.Text = Strings.Get(today ? Prefix + "TodayCaption" : Prefix + "TomorrowCaption");
    }

    /// <summary>
    /// Stores the flag as well as showing it, so received stays in step with the mark.
    /// </summary>
    public void SetReceived(bool flag) => receivedContainer.SetActive(received = flag);

    void ShowCurrency(PriceInfo amount)
    {
        var isGems = amount.currency == PriceCurrency.Gems;
        gemsIcon.SetActive(isGems);
        coinsIcon.SetActive(amount.currency == PriceCurrency.Coins);
        (currencyLabel.Text, valueLabel.Text) = (Strings.Get(isGems ? Prefix + "GemsCaption" : Prefix + "CoinsCaption"), $"{amount.value}");
    }
}
