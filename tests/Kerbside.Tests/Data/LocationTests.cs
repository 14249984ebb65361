/*
 * Pins down the direction arithmetic of Location for the four headings, the two-way NorthSouth and
 * EastWest, and Any. Many results are compared as lists in the order of Enum.GetValues, which
 * follows the numeric values: Rotation runs None, Right, Left, Back. Renumbering a member of
 * either enum therefore shifts the expected lists, even if the arithmetic is unchanged.
 */
using static Kerbside.Data.Levels.Direction;

namespace Kerbside.Tests.Data;

public class LocationTests
{
    /// <summary>
    /// North turned by None, Right, Left and Back gives North, East, West and South. A two-way
    /// direction changes axis on every turn, None included. A heading towards a two-way direction
    /// gives None, as North to EastWest does, but NorthSouth to EastWest gives Right.
    /// </summary>
    [Theory]
    [InlineData(North, "North East West South", "None Right Back Left None None None")]
    [InlineData(East, "East South North West", "Left None Right Back None None None")]
    [InlineData(South, "South West East North", "Back Left None Right None None None")]
    [InlineData(West, "West North South East", "Right Back Left None None None None")]
    [InlineData(NorthSouth, "EastWest EastWest EastWest EastWest", "None Right None Left None Right None")]
    [InlineData(EastWest, "NorthSouth NorthSouth NorthSouth NorthSouth", "Left None Right None Right None None")]
    [InlineData(Any, "Any Any Any Any", "None None None None None None None")]
    public void TurnsFromEveryDirection(Direction from, string afterEachTurn, string towardsEachDirection)
    {
        Assert.Equal(afterEachTurn, string.Join(' ', Enum.GetValues<Rotation>().Select(turn => Location.GetRotatedDirection(from, turn))));
        Assert.Equal(towardsEachDirection, string.Join(' ', Enum.GetValues<Direction>().Select(to => Location.GetRotation(from, to))));
    }

    /// <summary>
    /// The last three have no single reverse and give North.
    /// </summary>
    [Fact]
    public void OnlyHeadingsHaveAReverse() =>
        Assert.Equal([South, West, North, East, North, North, North], Enum.GetValues<Direction>().Select(Location.GetReverseDirection));

    /// <summary>
    /// North passes as the reverse of EastWest because GetReverseDirection gives North for it; it
    /// does so for Any too, which is why South fails there. Inversing a rotation adds a half turn,
    /// so None and Back swap, as do Left and Right.
    /// </summary>
    [Fact]
    public void AnyCountsAsHorizontalAndEveryTurnHasItsOpposite()
    {
        Assert.Equal("Vertical Horizontal Vertical Horizontal Vertical Horizontal Horizontal",
            string.Join(' ', Enum.GetValues<Direction>().Select(Location.GetOrientation)));
        Assert.Equal((true, false), (Location.IsReverse(North, EastWest), Location.IsReverse(South, Any)));
        Assert.Equal((true, true), (Location.IsParallel(Any, East), Location.IsPerpendicular(Any, North)));
        Assert.Equal([Rotation.Back, Rotation.Left, Rotation.Right, Rotation.None],
            Enum.GetValues<Rotation>().Select(Location.GetInversedRotation));
    }

    [Theory]
    [InlineData(NorthSouth, South, true)]
    [InlineData(East, EastWest, true)]
    [InlineData(Any, West, true)]
    [InlineData(NorthSouth, EastWest, false)]
    [InlineData(NorthSouth, East, false)]
    [InlineData(North, South, false)]
    public void CompatibilityIsSymmetric(Direction a, Direction b, bool compatible) =>
        Assert.Equal((compatible, compatible), (Location.IsCompatible(a, b), Location.IsCompatible(b, a)));
}
