/*
 * While the pointer is held, a moving car gets a preview, and a car that takes drawing has its
 * tempPath grown or shortened by Draw, with currentTile as the end of the drawing. On release, a
 * tempPath of more than one item becomes the car's path through Adopt, the car is set off in the
 * way its mode needs, and the tempPath is cleared. Anything shorter is handled as a tap.
 */
namespace Kerbside.Play.Controls;

/// <summary>
/// Tapping, and drawing as well for a car that is not driving: the first tile that the pointer reaches gets the way a tap would
/// take, every further tile is added to it, and going back erases.
/// </summary>
public sealed class TapWithPathDrawingController : TaptapGameController
{
    protected override void OnPointerHold()
    {
        if (selectedCar is not { fuel: > 0 } car || !TakesRoutes(car) || !IsSteering)
            return;

        var pick = Pick();
        // A tile already dealt with is skipped. Off the tiles, the last tile of the drawing stands
        // in; the null test comes first because two nulls would otherwise count as the same tile
        // and end the hold here.
        if (pick.IsOnButton || (pick.Tile != null && pick.Tile == currentTile) || (pick.Tile ?? car.tempPath?.Last()?.tile) is not { } tile)
            return;

        if (car.mode == CarMode.Move)
            HoldOnTileMove(car, tile);
        else if (TakesDrawing(car))
            HoldOnTileStay(car, tile);
    }

    protected override void OnPointerRelease()
    {
        isPressed = IsSteering;
        if (selectedCar is { fuel: <= 0 })
            return;

        // When the player is not steering there is no pick, and the null falls through to
        // ReleaseOffBoard, just like a release beside the board.
        var pick = isPressed ? Pick() : null;
        if (pick is { IsOnButton: true })
            ClearCarTempPath();
        else if (pick?.Tile is not { } tile)
            ReleaseOffBoard();
        else if (selectedCar is { mode: CarMode.Move })
            ProcessPointerReleaseOnTile(tile);
        else if (selectedCar is { } car && TakesDrawing(car))
            ReleaseOnTileStay(car, tile);
        else if (selectedCar != null)
            SelectOrRefuse(tile);
    }

    protected override void ReleaseOffBoard()
    {
        switch (selectedCar)
        {
            case { mode: CarMode.Move }:
                base.ReleaseOffBoard();
                break;
            // With no tile there is nothing to tap, so ProcessRelease acts only if a drawing
            // exists.
            case { mode: CarMode.Spin } car:
                ProcessRelease(car, tile: null);
                break;
            case { mode: CarMode.Stay, tempPath: { Length: > 1 } drawing } car:
                Adopt(car, drawing);
                car.StartMove();
                ClearCarTempPath();
                break;
        }
        currentTile = null;
    }

    /// <summary>
    /// A parked car counts only if its tile's extension can lift it down; a tile without an
    /// extension gives null, which is not true.
    /// </summary>
    bool TakesDrawing(Car car) => car.mode is CarMode.Stay or CarMode.ConveyorTransporting or CarMode.Spin
        || (car.mode == CarMode.Parking && game.GetTileUnder(car)?.extension?.CanLiftDown() == true);

    void HoldOnTileMove(Car car, Tile tile) => Preview(car, tile, IsDrivingForwards(car));

    void HoldOnTileStay(Car car, Tile tile)
    {
        // The first tile has no drawing to extend, so Preview handles it. Later tiles go to Draw,
        // which needs both an end and a start.
        if (car.tempPath is not { Length: > 0 } drawing || currentTile is not { } end || StartTileOf(car) is not { } start)
        {
            HoldOnTileMove(car, tile);
            return;
        }

        currentTile = Draw(car, drawing, start, end, tile);
        // An unchanged end means that the tile was refused, so there is nothing to redraw.
        if (currentTile != end)
            UpdatePath();
    }

    /// <summary>Takes the drawing from its end towards the tile, but never onto the car's own. Gives the new end.</summary>
    Tile Draw(Car car, CarPath drawing, Tile start, Tile end, Tile tile)
    {
        if (EraseBackTo(drawing, tile))
        {
            // Back at the start nothing is left to drive. Clearing brings the length to 0, which
            // sends the next tile through Preview again.
            if (tile == start)
                drawing.Clear();
            return tile;
        }

        if (GameExtensions.CanMove(game, car, end, tile))
            return tile == start ? end : Add(tile);
        if (!GameExtensions.CanMoveAroundCorner(game, car, end, tile, out var corner))
            return end;

        // The pointer can cut a corner backwards. With X, Y, Z drawn and Z the end, a move to X
        // round Y takes off Z here and then Y below.
        if (EraseBackTo(drawing, corner))
        {
            if (EraseBackTo(drawing, tile))
                return tile;
            return GameExtensions.CanMove(game, car, start, tile) ? Add(tile) : corner;
        }

        if (corner == start || tile == start)
            return end;
        Add(corner);
        return Add(tile);

        Tile Add(Tile step)
        {
            // Going back is done by erasing, so unlike Extend this adds no reverse steps.
            drawing.AddTile(step, allowReverse: false);
            return step;
        }
    }

    void ReleaseOnTileStay(Car car, Tile tile)
    {
        if (CarStandingOn(tile) != car)
        {
            ProcessRelease(car, tile);
            return;
        }

        // A release on the car's own tile drives a drawing if there is one and otherwise acts as a
        // tap, but not when carSwitched is set. The flag is then reset for the next release.
        if (!carSwitched && car.mode == CarMode.Stay)
        {
            if (car.tempPath?.Length > 1)
                ProcessRelease(car, tile);
            else
                Act(car, tile);
        }
        carSwitched = false;
    }

    /// <summary>Sends the car along the drawing. Without one, the release is a plain tap on the tile.</summary>
    void ProcessRelease(Car car, Tile? tile)
    {
        carSwitched = false;
        if (car.tempPath is not { Length: > 1 } drawing)
        {
            if (tile != null)
                ProcessPointerReleaseOnTile(tile);
            return;
        }

        // The route has to be in car.path before SetOff, which passes on the car alone and not the
        // drawing.
        Adopt(car, drawing);
        SetOff(car);
        VibrationManager.VibratePeek();
        ClearCarTempPath();
        ShowCurrentPath(car);
        HideCurrentPath(car, pathItemHideTime);
    }

    /// <summary>A route that is already waiting to be driven is kept. An empty one, as the drawing schemes leave behind, is not.</summary>
    static void Adopt(Car car, CarPath drawing)
    {
        if (car.path is not { Length: > 0 })
            car.path = new CarPath(drawing, isTutorial: false);
    }

    void SetOff(Car car)
    {
        // StartMove is only for a car that is free to go; a parked, spinning or conveyed one must
        // first be let out of what holds it.
        if (car.mode == CarMode.Parking)
            game.GetTileUnder(car)?.extension?.LeaveParking(car);
        else if (car.mode == CarMode.Spin)
            car.TryInterruptSpin();
        else if (car.mode == CarMode.ConveyorTransporting)
            car.TryInterruptConveyorTransporting();
        else
            car.StartMove();
    }
}
