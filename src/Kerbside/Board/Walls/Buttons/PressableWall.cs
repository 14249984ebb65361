using System.Diagnostics.CodeAnalysis;

namespace Kerbside.Board.Walls.Buttons;

/// <summary>
/// A wall that a driver works through the left window. The car is held from the start of the press until the wall's animation
/// calls <see cref="OnPressComplete"/>.
/// </summary>
public abstract class PressableWall : Wall
{
    /// <summary>The car that is pressing now.</summary>
    public Car? car { get; private set; }

    protected Cell OwnCell => tile!.info.Cell;
    protected Cell CellAcross => OwnCell.Towards(side);

    /// <summary>The car on the wall's own cell that stands with the wall on its left.</summary>
    protected Car? CarInside => StandingCar(OwnCell, Rotation.Right);

    protected Car? CarAcross => StandingCar(CellAcross, Rotation.Left);

    protected virtual Car? CarInReach => CarInside ?? CarAcross;

    public override bool HasCarNearby([NotNullWhen(true)] out Car? car) => (car = tile == null ? null : CarInReach) != null;

    public override Car? TakeCar()
    {
        var taken = car;
        car = null;
        return taken;
    }

    public void OnPressComplete() => TakeCar()?.StopPressing();

    protected void BeginPress(Car presser, bool withCard = false)
    {
        car = presser;
        presser.StartPressing(withCard, withCard ? color : WallColor.None);
    }

    Car? StandingCar(Cell cell, Rotation fromSide) =>
        Game.instance?.GetCar(cell) is { mode: CarMode.Stay } found && found.direction == Location.GetRotatedDirection(side, fromSide)
            ? found
            : null;
}
