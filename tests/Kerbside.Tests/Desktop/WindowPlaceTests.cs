/*
 * Keeps a window place in the preferences and reads it back, then tests which rectangles fit a
 * monitor of 1600 by 1200.
 */
namespace Kerbside.Tests.Desktop;

/// <summary>What the window keeps of its place, and which places it will not go back to.</summary>
public sealed class WindowPlaceTests
{
    [Fact]
    public void AKeptPlaceReadsBackAndADamagedOneIsNone()
    {
        using var rig = new Rig();
        Assert.Null(WindowPlace.Stored());

        var place = new WindowPlace("HDMI-1", 40, 30, 450, 800);
        place.Keep();
        Assert.Equal(place, WindowPlace.Stored());

        // The JSON breaks off where the value of x should stand, which must give null and a logged
        // error, not an exception.
        rig.ExpectError("is damaged");
        Preferences.SetString(WindowPlace.Key, """{"monitor":"HDMI-1","x":""");
        Assert.Null(WindowPlace.Stored());
    }

    /// <summary>
    /// At 450 by 800 the last corner that fits is 1600 - 450 = 1150 and 1200 - 800 = 400. With
    /// int.MaxValue, x + width would wrap to a negative int and seem to fit.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 450, 800, true)]
    [InlineData(1150, 400, 450, 800, true)]
    [InlineData(1151, 400, 450, 800, false)]
    [InlineData(1150, 401, 450, 800, false)]
    [InlineData(-1, 0, 450, 800, false)]
    [InlineData(0, 0, 179, 800, false)]
    [InlineData(0, 0, 450, 0, false)]
    [InlineData(int.MaxValue, 0, 450, 800, false)]
    [InlineData(0, 0, 450, int.MaxValue, false)]
    public void ItFitsOnlyWholeOnTheMonitorAndNoSmallerThanTheGameAllows(int x, int y, int width, int height, bool fits) =>
        Assert.Equal(fits, new WindowPlace("HDMI-1", x, y, width, height).FitsOn(new(1600, 1200)));
}
