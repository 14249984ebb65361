namespace Kerbside.Templates.Levels;

static class LevelScene
{
    [Scene(SceneNames.Level)]
    static Node Scene() => Node.Of(SceneNames.Level, LevelWorld.Build(new Game(), new GameCamera { camera = new() }, out _));
}
