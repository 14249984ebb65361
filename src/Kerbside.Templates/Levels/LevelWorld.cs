namespace Kerbside.Templates.Levels;

/// <summary>Everything in a played scene but its panels: the level with its templates, the three cameras, the stage and the undo.</summary>
static class LevelWorld
{
    /// <summary>The panels stand over the veil of a rewind, during which undo can be pressed again.</summary>
    public const int ScreenCanvasOrder = 20;

    const int BoardCanvasOrder = 0, RewindCanvasOrder = 10;

    /// <summary>Wires the level to the scene, and gives the scene's root. The camera is the game's own kind, with a new lens.</summary>
    public static Node Build(Game game, GameCamera gameCamera, out BoxCollider floor)
    {
        var (tiles, vehicles, drops, decors) = (Node.Of("Tiles"), Node.Of("Vehicles"), Node.Of("Drops"), Node.Of("Decors"));
        var boardCanvas = Kit.Canvas("BoardCanvas", BoardCanvasOrder, PopupTemplate.Description(out var description));

        game.road = new Road();
        game.gameCamera = gameCamera;
        game.sourceTile = new(TileTemplate.Playable, tiles);
        game.sourceCar = new(() => CarTemplate.Source(gameCamera, description), vehicles);
        game.sourceRoadRoller = new(() => NpcTemplates.Source(pop => new RoadRollerNpc { animator = pop }), vehicles);
        game.sourcePatrol = new(() => NpcTemplates.Source(pop => new PatrolNpc { animator = pop }), vehicles);
        game.sourceGesture = new(TutorialTemplates.Gesture, tiles);
        game.sourceDrop = new(DropTemplates.Source, drops);
        game.sourceDecor = new(() => Node.Of("Decor").With(new Decor()), decors);

        // The history manager and the cameras come first: what the level makes in its first frame needs them.
        return Node.Of("World",
            HistoryTemplate.Manager(RewindCanvasOrder),
            Cameras(gameCamera, out game.camerasManager),
            Stage.Sun(),
            Stage.Floor(out floor),
            boardCanvas,
            Node.Of("Game", Node.Of("Road").With(game.road), tiles, drops, decors, vehicles).With(game));
    }

    static Node Cameras(GameCamera gameCamera, out CamerasManager manager)
    {
        var start = new StartCamera { camera = new() };
        var finish = new FinishCamera { camera = new() { Enabled = false } };
        manager = new() { startCamera = start, gameCamera = gameCamera, finishCamera = finish };
        return Node.Of("Cameras",
            Stage.GameRig(gameCamera),
            Stage.Rig("StartCamera", start.camera, StartCamera.StartPitch, StartCamera.StartDistance).With(start),
            Stage.Rig("FinishCamera", finish.camera, CameraTilt.defaultAngle, 0).With(finish)).With(manager);
    }
}
