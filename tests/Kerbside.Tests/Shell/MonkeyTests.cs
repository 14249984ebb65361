namespace Kerbside.Tests.Shell;

public class MonkeyTests
{
    [Theory, InlineData(1), InlineData(2), InlineData(3), Trait("Kind", "Slow")]
    public void RandomPlayBreaksNothing(int seed)
    {
        var monkey = new Monkey(seed);
        monkey.Run(frames: 30_000);
        Assert.Contains(SceneNames.Level, monkey.Visited);
    }
}
