/*
 * Draws a store row from its info on the first frame, while the window pushes each charge count in
 * through UpdateCounter.
 */
namespace Kerbside.Economy.Boosters.Dialogs;

/// <summary>A row of the booster store. Its button takes the price.</summary>
public sealed class BoostersStoreWindowItem : Behaviour
{
    const int LargestCount = 99;

    public required Image icon;
    public required Label title, description, count;
    public required BuyButton buyButton;

    /// <summary>Set by the window.</summary>
    public BoosterInfo info = null!;

    Tween? bounce;

    public void UpdateCounter(int num)
    {
        // 99 shows as "99", 100 as "99+", and a negative number as "0".
        count.Text = num > LargestCount ? $"{LargestCount}+" : $"{Math.Max(0, num)}";
        // Without this, two quick purchases would leave two tweens driving the same scale.
        bounce?.Kill();
        bounce = count.Node.Scaled(1.8f).TweenScale(1, 0.15f).Eased(Ease.OutElastic).Unscaled();
    }

    protected override void OnFirstFrame()
    {
        (title.Text, description.Text) = (info.title, info.description);
        icon.Sprite = info.GetIcon(Game.instance?.skinInfo);
        buyButton.price = info.price;
    }
}
