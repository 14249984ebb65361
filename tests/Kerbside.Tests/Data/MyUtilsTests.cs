namespace Kerbside.Tests.Data;

public class MyUtilsTests
{
    [Theory]
    [InlineData("one", 1, 21, 101)]
    [InlineData("two", 2, 4, 22)]
    [InlineData("five", 0, 5, 11, 12, 25, 111, -1)]
    public void TheUnitWordFollowsTheLastDigits(string word, params int[] counts) =>
        Assert.All(counts, count => Assert.Equal(word, MyUtils.GetUnits(count, "one", "two", "five")));

    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(1.26f, 1, 1.3f)]
    public void HalvesRoundToEven(float value, int digits, float expected) => Assert.Equal(expected, MyUtils.RoundTo(value, digits));

    [Fact]
    public void EveryChannelValueSurvivesAsHex() =>
        Assert.All(Enumerable.Range(0, 256).Select(n => $"FF{n:X2}00"),
            hex => Assert.Equal(hex, MyUtils.ColorToHex(MyUtils.HexToColor(hex))));
}
