/*
 * Builds routes for a car at (1, 1) that faces north and compares their segments, written as short
 * text by Describe, after adding, removing, trimming and combining. A last test walks a probe
 * along each route to see that the segments meet in space. Route takes its steps as compass
 * letters, and a step against the car's heading is driven in reverse.
 */
namespace Kerbside.Tests.Traffic;

public sealed class CarPathTests : IDisposable
{
    readonly Playthrough play = Playthrough.OnBoard("""
        # # R
        # # #
        # r^ #
        # # #
        """);

    static Car Car => Game.Current.cars[0];

    public void Dispose() => play.Dispose();

    /// <summary>
    /// "NSS" drives to the centre of (1, 2) and backs out from there, so that tile appears twice,
    /// once ending at its centre and once starting from it.
    /// </summary>
    [Theory]
    [InlineData("N", "(11N 12N)")]
    [InlineData("NEN", "(11N 12NR 22EL 23N)")]
    [InlineData("SW", "(-11S -10SR -00W)")]
    [InlineData("NSS", "(11N 12N) (-12S -11S -10S)")]
    public void StepsBecomeSegments(string steps, string expected) => Assert.Equal(expected, Describe(Car.Route(steps)));

    /// <summary>
    /// Without its last step, "NE" ends at the centre of (1, 2), so the turn there becomes straight
    /// again. "NS" loses the whole reverse part.
    /// </summary>
    [Theory]
    [InlineData("N", "")]
    [InlineData("NE", "(11N 12N)")]
    [InlineData("NS", "(11N 12N)")]
    public void TheLastStepCanBeTakenBack(string steps, string expected)
    {
        var route = Car.Route(steps);
        route.RemoveLastTile();
        Assert.Equal(expected, Describe(route));
    }

    /// <summary>
    /// After one driven segment, "NEN" is left in the middle of (1, 2), and the route is cut at
    /// that tile's centre, dropping the turn.
    /// </summary>
    [Theory]
    [InlineData("NEN", 0, "(11N 12N)")]
    [InlineData("NEN", 1, "12N)")]
    [InlineData("NSS", 1, "12N)")]
    [InlineData("NSS", 3, "-11S)")]
    public void TrimmingEndsAtTheNearestCentre(string steps, int driven, string expected)
    {
        var route = Car.Route(steps);
        // Removing segments from the front stands for the distance already driven.
        route.items.RemoveRange(0, driven);
        route.Trim();
        Assert.Equal(expected, Describe(route));
    }

    [Fact]
    public void CombinedRoutesEqualOneDrawnInOneGo()
    {
        // The second path begins on the tile where the first ends and with the same heading, which
        // lets the two join into "NEWW".
        var (route, rest) = (Car.Route("N"), new CarPath(Game.Current.GetTile(new Cell(1, 2)), Direction.North));
        foreach (var x in new[] { 2, 1, 0 })
            rest.AddTile(Game.Current.GetTile(new Cell(x, 2))!, allowReverse: true);

        route.Combine(rest);
        Assert.Equal(Describe(Car.Route("NEWW")), Describe(route));
    }

    [Theory]
    [InlineData("NESSWWNNE")]
    [InlineData("NWSSEENNW")]
    [InlineData("SENNWWSSN")]
    public void SegmentsJoinWithoutAJumpOrATwist(string steps)
    {
        var probe = Node.Of("Probe").At(Car.Node.Position);
        foreach (var segment in Car.Route(steps).items)
        {
            // Keeps the pose at the end of the previous segment before the probe moves to the
            // start of the next; the two must agree. For the first segment it is the car's own
            // position.
            var end = Pose.InWorld(probe);
            segment.Place(probe, segment.Length, 0);
            Assert.Equal(0, Vector3.Distance(end.Position, probe.Position), 1e-3f);
            Assert.Equal(0, Rotations.Angle(end.Rotation, probe.Rotation), 0.1f);
            segment.Place(probe, segment.Length, segment.Length);
        }
    }

    /// <summary>Each segment as its cell, heading and turn; a minus is reverse gear, and a bracket a tile's centre.</summary>
    static string Describe(CarPath route) => string.Join(' ', route.items.Select(item =>
        $"{(item.fromCenter ? "(" : "")}{(item.isReverse ? "-" : "")}{item.tile!.info.x}{item.tile.info.y}{$"{item.direction}"[0]}" +
        $"{(item.IsTurn ? $"{item.rotation}"[..1] : "")}{(item.toCenter ? ")" : "")}"));
}
