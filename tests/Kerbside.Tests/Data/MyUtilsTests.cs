/*
 * Checks the choice of plural word, the rounding and the hex colours of MyUtils, with plain values
 * and no rig.
 */
namespace Kerbside.Tests.Data;

public class MyUtilsTests
{
    /// <summary>
    /// Without a language the result follows the Russian rows below: 21 takes the first word, but
    /// 11 and 111 take the third. So does -1, whose remainder by ten is -1 in C#, not 1.
    /// </summary>
    [Theory]
    [InlineData("one", 1, 21, 101)]
    [InlineData("two", 2, 4, 22)]
    [InlineData("five", 0, 5, 11, 12, 25, 111, -1)]
    public void TheUnitWordFollowsTheLastDigits(string word, params int[] counts) =>
        Assert.All(counts, count => Assert.Equal(word, MyUtils.GetUnits(count, "one", "two", "five")));

    /// <summary>
    /// The second word is expected for ru alone. French and Portuguese use the singular for 0 as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("en", "one", 1)]
    [InlineData("en", "five", 0, 2, 5, 21, 101)]
    [InlineData("de", "one", 1)]
    [InlineData("de", "five", 0, 21)]
    [InlineData("es", "five", 0, 11, 21)]
    [InlineData("fr", "one", 0, 1)]
    [InlineData("fr", "five", 2, 21, 101)]
    [InlineData("pt", "one", 0, 1)]
    [InlineData("pt", "five", 2, 21)]
    [InlineData("ru", "one", 1, 21, 101)]
    [InlineData("ru", "two", 2, 22)]
    [InlineData("ru", "five", 0, 11, 25)]
    public void EachLanguageChoosesItsOwnPluralForm(string language, string word, params int[] counts) =>
        Assert.All(counts, count => Assert.Equal(word, MyUtils.GetUnits(count, "one", "two", "five", language)));

    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(1.26f, 1, 1.3f)]
    public void HalvesRoundToEven(float value, int digits, float expected) => Assert.Equal(expected, MyUtils.RoundTo(value, digits));

    /// <summary>
    /// The middle channel runs through all 256 values, so a conversion that loses a step on any of
    /// them shows up.
    /// </summary>
    [Fact]
    public void EveryChannelValueSurvivesAsHex() =>
        Assert.All(Enumerable.Range(0, 256).Select(n => $"FF{n:X2}00"),
            hex => Assert.Equal(hex, MyUtils.ColorToHex(MyUtils.HexToColor(hex))));
}
