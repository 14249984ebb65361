/*
 * Builds the ordinary level's scene, where the world and the panels are joined by one shared game.
 */
namespace Kerbside.Templates.Levels;

static class LevelScene
{
    [Scene(SceneNames.Level)]
    static Node Scene()
    {
        var game = new Game();
        var world = LevelWorld.Build(game, new GameCamera { camera = new() }, out _);
        return Node.Of(SceneNames.Level, world, LevelScreen.Build(new Level(), game));
    }
}
