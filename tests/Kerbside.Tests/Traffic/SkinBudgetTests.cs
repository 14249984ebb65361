/*
 * Holds every listed skin to one drawing budget on a crowded board. The shared Town plan is varied
 * by skin, played for a second while a DrawList gathers, and the gathered commands are then
 * counted.
 */
namespace Kerbside.Tests.Traffic;

/// <summary>
/// Decor fills five columns in each of the rows -2, -1, 5 and 6: index 7 lands at 2,-1. The four
/// rows hold twenty kinds, and a twenty-first would index past the array.
/// </summary>
public class SkinBudgetTests
{
    const int MostTriangles = 60_000, MostDrawCalls = 300;

    /// <summary>Four cars, both NPCs, and every kind of decor in the rows north and south of the road.</summary>
    static readonly BoardPlan Town = Enum.GetValues<DecorKind>().Where(kind => kind != DecorKind.None).Index().Aggregate(
        new BoardPlan("""
            #  #  #  #  #
            R  G  B  Y  #
            #  #  #  #  #
            r^ g^ b^ y^ #
            #  #  #  #  #
            """).Tile(0, 0, TileKind.RoadRoller).Tile(4, 4, TileKind.Patrol),
        (board, decor) => board.Decor(decor.Index % 5, new[] { -2, -1, 5, 6 }[decor.Index / 5], decor.Item));

    [Theory, InlineData("Summer"), InlineData("CandyLand"), InlineData("Circus")]
    [InlineData("HongKong"), InlineData("Halloween"), InlineData("Cyberpunk")]
    public void AFullBoardIsCheapEnoughToDrawWithoutAGraphicsCard(string skin)
    {
        using var play = Playthrough.OnBoard(Town.Skin(skin)).WaitForCamera();
        var list = new DrawList();
        play.Draw = () => list.Gather();
        play.Run(1);

        var commands = list.Passes.ToArray().SelectMany(pass => pass.Commands.ToArray()).ToList();
        // The lower bound of 1 fails a run that gathered nothing.
        Assert.InRange(commands.Sum(command => command.TriangleCount), 1, MostTriangles);
        Assert.InRange(commands.Count, 1, MostDrawCalls);
    }
}
