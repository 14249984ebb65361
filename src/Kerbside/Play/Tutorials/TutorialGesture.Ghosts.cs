/*
 * Gives each gesture step its ghost and its route, and clears both away again. ChooseGhost runs
 * first in a step, because the route starts in the ghost's direction and is handed to that ghost.
 * Drawn markers gather in drawnRoute until HideRoute wipes them. Ghosts are kept by colour in
 * carGhosts and reused from step to step, until RemoveGhosts empties it before each round or on an
 * interruption.
 */
namespace Kerbside.Play.Tutorials;

// The ghosts, and the routes that are drawn for them.
public sealed partial class TutorialGesture
{
    const float WipeSeconds = 0.1f;

    /// <summary>The markers of the demonstrated route, from its start.</summary>
    readonly List<(Tile Tile, CarPathSprite Sprite)> drawnRoute = [];

    void ChooseGhost(GestureAction step)
    {
        if (step.useGhost)
        {
            // A step goes on with the current ghost; only a Select step, or having none yet, leads
            // to a new choice.
            if (carGhost == null || step.kind == GestureActionKind.Select)
                carGhost = GhostOf(step.ghostColor == TileColor.Any
                    ? game.GetStartingCar() : game.cars.Find(car => car.color == step.ghostColor));
        }
        else if (step.kind == GestureActionKind.Pause)
        {
            carGhost?.FadeOut(immidiate: false);
        }
        else if (step.kind != GestureActionKind.Position)
        {
            carGhost?.Node.SetActive(false);
        }
    }

    CarGhost? GhostOf(Car? car)
    {
        if (car == null)
            return null;
        if (carGhosts.TryGetValue(car.color, out var ghost))
            return ghost;

        // The ghost stays inactive until ShowGhost. Its direction is set here because FindRoute
        // can read it before the ghost has had its first frame.
        ghost = Template.Instantiate("Level/CarGhosts/" + car.model.carName, Node).Inactive().Get<CarGhost>();
        (ghost.sourceCar, ghost.direction, ghost.Node.Position) = (car, car.direction, car.Node.Position);
        return carGhosts[car.color] = ghost;
    }

    void ShowGhost()
    {
        carGhost?.Node.SetActive(true);
        carGhost?.FadeIn(immidiate: false);
    }

    void RemoveGhosts()
    {
        foreach (var ghost in carGhosts.Values)
            ghost.Node.Destroy();
        carGhosts.Clear();
        // Without this the next round would go on with a destroyed ghost, as ChooseGhost looks for
        // one only when this is null or the step is a Select.
        carGhost = null;
    }

    void PrepareRoute(GestureAction step)
    {
        // The route is set up even when it is not to be drawn, since the ghost still needs it to
        // drive.
        if (SetUpRoute(step) is not { } actionPath || !step.usePath)
            return;

        foreach (var item in actionPath.items)
            DrawRouteItem(item, step.ghostColor);
    }

    /// <summary>Finds the route of the step, and gives it to the ghost that drives it.</summary>
    CarPath? SetUpRoute(GestureAction step)
    {
        var actionPath = FindRoute(step);
        if (actionPath != null && step.useGhost)
            carGhost?.path = new(actionPath, isTutorial: true);
        return actionPath;
    }

    void DrawRouteItem(CarPathItem item, TileColor color)
    {
        item.tile?.AddPathSprite(item, color);
        if (item.tile?.GetPathSprite(item, color) is { } sprite)
            drawnRoute.Add((item.tile, sprite));
    }

    CarPath? FindRoute(GestureAction step)
    {
        // Points without a tile on the board drop out here, and fewer than two remaining stops
        // give no route.
        var stops = step.pathPoints.Select(point => game.GetTile(point.x, point.y)).OfType<Tile>().ToList();
        if (stops is not [var first, var second, ..])
            return null;

        var route = new CarPath(first, carGhost?.direction ?? first.GetDirectionTo(second), isTutorial: true);
        foreach (var (from, to) in stops.Zip(stops.Skip(1)))
        {
            // A leg without a path is passed over, and the later legs are still tried.
            if (!GameExtensions.CanBuildPath(game, null, from, to, out var found, distLimit: -1, route.startDirection, isTutorial: true))
                continue;

            // The leg is read back to front, without the stop where it begins, which the route
            // already holds: C, B, A adds B and then C.
            foreach (var tile in Enumerable.Reverse(found).Skip(1))
                route.AddTile(tile, allowReverse: true);
        }
        return route;
    }

    /// <summary>Wipes the route from its start to its end, but for the markers that the player's own route has come to share.</summary>
    void HideRoute()
    {
        // Markers that are already gone, or that a car's own path uses, must not be flagged for
        // deletion.
        drawnRoute.RemoveAll(marker => !marker.Sprite.Exists() || IsPlayers(marker.Sprite));
        foreach (var (index, (_, sprite)) in drawnRoute.Index())
            (sprite.hideDelay, sprite.hideDuration, sprite.isDirty, sprite.isDrawing) = ((index + 1) * WipeSeconds, WipeSeconds, true,
                false);
        // Deletion works tile by tile on flagged markers, so it waits until all of them have their
        // flags and delays. The third marker, for one, waits 0.3 seconds.
        drawnRoute.ForEach(marker => marker.Tile.DeleteDirtyPathSprites());
        drawnRoute.Clear();
    }

    /// <summary>
    /// Looks up each car's current item, path and tempPath in the car's own colour; a missing path
    /// counts as empty.
    /// </summary>
    bool IsPlayers(CarPathSprite sprite) => game.cars.Exists(car =>
        ((CarPathItem?[])[car.pathItem, .. car.path?.items ?? [], .. car.tempPath?.items ?? []])
        .Any(item => item?.tile?.GetPathSprite(item, car.color) == sprite));
}
