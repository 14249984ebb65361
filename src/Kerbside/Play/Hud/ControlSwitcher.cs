/*
 * Stores the player's choice of controls and marks it on screen. A click writes the type to
 * Profile and then hands it to the running game, if there is one. The buttons are redrawn from
 * Profile alone, on the first frame and whenever OnControlTypeChange is raised.
 */
namespace Kerbside.Play.Hud;

/// <summary>Chooses the control scheme. The one in use shows its pressed look, and each of the others its button.</summary>
public sealed class ControlSwitcher : Behaviour
{
    public required Node taptapPressed, taptapButton;
    public required Node simplePressed, simpleButton;
    public required Node tapWithDrawPressed, tapWithDrawButton;

    protected override void OnFirstFrame()
    {
        Profile.OnControlTypeChange += OnControlTypeChange;
        // The event tells only of later changes, so the stored choice has to be drawn once by
        // hand.
        OnControlTypeChange();
    }

    protected override void OnDestroy() => Profile.OnControlTypeChange -= OnControlTypeChange;

    public static void OnTaptapButtonClick() => Choose(ControlType.Taptap);

    public static void OnSimpleButtonClick() => Choose(ControlType.Simple);

    public static void OnTapWithDrawButtonClick() => Choose(ControlType.TapWithPathDrawing);

    static void Choose(ControlType type)
    {
        Profile.controlType = type;
        Game.instance?.SetController(type);
    }

    void OnControlTypeChange()
    {
        Show(ControlType.Taptap, taptapPressed, taptapButton);
        Show(ControlType.Simple, simplePressed, simpleButton);
        Show(ControlType.TapWithPathDrawing, tapWithDrawPressed, tapWithDrawButton);

        static void Show(ControlType type, Node pressed, Node button)
        {
            pressed.SetActive(Profile.controlType == type);
            button.SetActive(Profile.controlType != type);
        }
    }
}
