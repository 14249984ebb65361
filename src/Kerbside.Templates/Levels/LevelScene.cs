namespace Kerbside.Templates.Levels;

static class LevelScene
{
    [Scene(SceneNames.Level)]
    static Node Scene()
    {
        var game = new Game();
        return Node.Of(SceneNames.Level, LevelWorld.Build(game, new GameCamera { camera = new() }, out _), LevelScreen.Build(new Level(), game));
    }
}
