/*
 * Builds the cards for the three ways of steering and hands their nodes to one ControlSwitcher on
 * the row.
 */
namespace Kerbside.Templates.Hud;

/// <summary>The row of three cards that chooses how cars are steered.</summary>
public static class ControlSwitcherTemplate
{
    public static Node Row()
    {
        var row = Kit.Row(
            Choice("Taptap", ControlSwitcher.OnTaptapButtonClick, out var taptapPressed, out var taptapButton),
            Choice("Simple", ControlSwitcher.OnSimpleButtonClick, out var simplePressed, out var simpleButton),
            Choice("TapWithDraw", ControlSwitcher.OnTapWithDrawButtonClick, out var bothPressed, out var bothButton));
        return row.Named("ControlSwitcher").Tall(228).With(new ControlSwitcher
        {
            taptapPressed = taptapPressed,
            taptapButton = taptapButton,
            simplePressed = simplePressed,
            simpleButton = simpleButton,
            tapWithDrawPressed = bothPressed,
            tapWithDrawButton = bothButton,
        });
    }

    /// <summary>
    /// Builds the card twice, once plain inside a button and once with the selection mark and no
    /// click, so that ControlSwitcher has a node for either state.
    /// </summary>
    static Node Choice(string name, Action onClick, out Node pressed, out Node button) => Node.Of("Choice",
        pressed = Card(name).Named($"{name}Pressed").Holding(Kit.Selection()),
        button = Kit.Pressable(name, Card(name)).OnClick(onClick));

    /// <summary>
    /// The name picks both picture and text, but only the picture's is in lower case: TapWithDraw
    /// gives control_tapwithdraw and ControlSwitcher_TapWithDraw.
    /// </summary>
    static Node Card(string name) => Kit.Card(
        Kit.Icon($"Level/Hud/control_{name.ToLowerInvariant()}", 108),
        Kit.Text($"ControlSwitcher_{name}", Styles.Heading with { Size = 38, Wraps = false }));
}
