/*
 * Checks that DeltaAngle takes the shorter way round: 350 to 10 is 20, not -340.
 */
namespace Kerbside.Tests.Engine;

public class MathsTests
{
    [Theory]
    [InlineData(350, 10, 20)]
    [InlineData(10, 350, -20)]
    [InlineData(0, -180, 180)]
    [InlineData(720, 90, 90)]
    public void AnglesDifferByTheShortestTurn(float from, float to, float turn) => Assert.Equal(turn, Maths.DeltaAngle(from, to));
}
