namespace Kerbside.Tests.Shell;

public class MonkeyTests
{
    [Fact, Trait("Kind", "Slow")]
    public void RandomPlayBreaksNothingInAnyScene()
    {
        SortedSet<string> visited = [];
        foreach (var seed in new[] { 1, 2, 3 })
        {
            var monkey = new Monkey(seed);
            monkey.Run(frames: 30_000);
            visited.UnionWith(monkey.Visited);
        }

        string[] scenes = [SceneNames.Lobby, SceneNames.LevelsList, SceneNames.Level, SceneNames.LevelInfinite, SceneNames.LevelEditor];
        Assert.Empty(scenes.Except(visited));
    }
}
