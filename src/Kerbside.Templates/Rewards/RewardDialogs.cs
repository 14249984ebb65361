/*
 * Builds two dialogs as node trees and ties their controls to handlers. Each method makes its
 * widgets first, catches the ones the dialog must reach in out variables, and hands them over in
 * the dialog's initializer. Frame.Around then wraps the panel, and the click handlers come last,
 * since all but Replay's need the dialog instance. They are matched to buttons by name, so a
 * button's name and its OnClick string must change together.
 */
namespace Kerbside.Templates.Rewards;

/// <summary>The message that comes with a reward, and the offer of more fuel.</summary>
static class RewardDialogs
{
    [Template("Windows/MessageWithRewardDialog")]
    static Node MessageWithReward()
    {
        // Both rewards send their flying images into this one layer, so it must exist before them.
        // It joins the tree only in the Holding call at the end, beside the two balances.
        var flights = Node.Of("Flights");
        var (coins, gems) = (Money.Reward(Currency.Coins, flights), Money.Reward(Currency.Gems, flights));
        var panel = Kit.Panel(
                Kit.Icon(out var icon, 216).PopsAsPicture(),
                Kit.Label(out var message).PopsAsText(),
                Kit.Well(coins.display, Kit.Spacer(Kit.Gap).As(out var space), gems.display).Tall(166).PopsAsText().As(out var rewards),
                Kit.Button("Ok", "Common_Ok", Tone.Green))
            .Titled(Kit.Ribbon(out var title, Tone.Amber));
        var dialog = new MessageWithRewardDialog
        {
            icon = icon,
            title = title,
            message = message,
            coins = coins,
            gems = gems,
            countSpace = space,
            rewardsObject = rewards,
        };
        return Frame.Around(dialog, panel).Holding(coins.indicatorPanel.Node, gems.indicatorPanel.Node, flights)
            .OnClick("Ok", dialog.OnOkButtonClick);
    }

    [Template("Windows/RefillConfirmDialog")]
    static Node Refill()
    {
        var free = Kit.Button("Free", "RefillConfirmDialog_Free", Tone.Green);
        var video = Kit.Button("Video", "RefillConfirmDialog_Video", Tone.Amber, "video");
        var paid = Money.BuyButton("Pay", out var buy);
        var panel = Kit.Panel(
                Node.Of("Picture", Kit.Rays(348), Kit.Icon("fuel", 216)).Sized(240).PopsAsPicture(),
                Kit.Text("RefillConfirmDialog_Message").PopsAsText(),
                free.Sized(600, 168), video.Sized(600, 168), paid.Sized(600, 168),
                Kit.Row(
                    Kit.Button("GiveUp", "RefillConfirmDialog_GiveUp", Tone.Red),
                    Kit.Button("Replay", "RefillConfirmDialog_Replay", Tone.Blue, "restart")))
            .Titled(Kit.Ribbon("RefillConfirmDialog_Title"));
        var balances = Money.SlidingBalances(out var currencyPanel);
        var dialog = new RefillConfirmDialog
        {
            freeYesButton = free,
            adsYesButton = video,
            paidYesButton = paid,
            buyButton = buy,
            currencyPanel = currencyPanel,
        };
        // Pay has no OnClick below because BuyButton has already wired its own click. The dialog
        // refills only when the purchase reports success, not when the button is pressed.
        buy.OnSuccess += dialog.Refill;
        return Frame.Around(dialog, panel).Holding(balances)
            .OnClick("Free", dialog.OnFreeYesButtonClick).OnClick("Video", dialog.OnYesButtonClick)
            .OnClick("GiveUp", dialog.OnNoButtonClick).OnClick("Replay", RefillConfirmDialog.OnReplayButtonClick);
    }
}
