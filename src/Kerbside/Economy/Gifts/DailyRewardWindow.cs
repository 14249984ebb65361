/*
 * Builds a row of items from Info.daiyRewardsInfos around DailyRewardManager.rewardIndex, and
 * unlocks closing once the reward is taken.
 */
namespace Kerbside.Economy.Gifts;

/// <summary>Shows all days of the calendar. It cannot be left before today's reward has been taken.</summary>
public sealed class DailyRewardWindow : PartsWindow
{
    public required WindowPartAnimator closeButtonAnimator;
    public required UIButton takeButton;
    public required ScrollView scrollRect;
    public required Template<DailyRewardWindowItem> itemSource;

    readonly List<DailyRewardWindowItem> items = [];
    bool taken;

    protected override void OnFirstFrame()
    {
        for (var day = 0; day < Info.daiyRewardsInfos.Length; day++)
        {
            var item = itemSource.Copy();
            // With rewardIndex at 3, day 2 gives -1 and is received, day 3 is today and day 4
            // tomorrow.
            var ahead = day - DailyRewardManager.rewardIndex;
            (item.Node.Name, item.dayIndex) = ($"Item{day}", day);
            (item.received, item.today, item.tomorrow) = (ahead < 0, ahead == 0, ahead == 1);
            items.Add(item);
        }
        // The items' positions are read right afterwards, so the layout cannot wait for its usual
        // turn.
        Canvas.LayOutNow();
        ScrollToToday();
    }

    public void OnTakeButtonClick()
    {
        takeButton.active = false;
        ScrollToToday();
        // Has to come before TakeReward, which moves rewardIndex on to the next day.
        items[DailyRewardManager.rewardIndex].SetReceived(true);
        DailyRewardManager.TakeReward();
        closeButtonAnimator.Show(immediate: false);
        taken = true;
    }

    public override void OnOutsideClick()
    {
        if (taken)
            base.OnOutsideClick();
    }

    void ScrollToToday()
    {
        // An item at 600 in content 2400 wide gives 0.25.
        if (items.Find(item => item.today) is { } row)
            scrollRect.HorizontalPosition = row.Node.LocalPosition.X / scrollRect.Content.Rect.Width;
    }
}
