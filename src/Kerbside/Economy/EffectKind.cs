/*
 * Lists booster effects with implicit values from 0, so inserting one renumbers those after it.
 */
namespace Kerbside.Economy;

/// <summary>What a booster does.</summary>
public enum EffectKind
{
    WashCar,
    TileAnyDirection,
    TileAnyColor,
    RemoveRoller,
    OpenGates,
    RemoveTurnstile,
    RemoveHammer,
    CloseRailroad,
    RemoveFlamer,
    RotatePathSwitcher,
}
