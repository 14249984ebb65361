using Raylib_cs;

namespace Kerbside.Tests.Desktop;

/// <summary>How the keys of one poll of the window are read: which switch the whole screen, and which go to the game.</summary>
public sealed class WindowInputTests
{
    const KeyboardKey Alt = KeyboardKey.LeftAlt, Enter = KeyboardKey.Enter;

    [Theory]
    // Alt held over both.
    [InlineData(true, true, new[] { Enter }, new[] { true })]
    // Alt went down in the last poll and came up in this one, with the Enter.
    [InlineData(true, false, new[] { Enter }, new[] { true })]
    // Alt went down in this poll, and came up again before it ended.
    [InlineData(false, false, new[] { Alt, Enter }, new[] { false, true })]
    [InlineData(false, false, new[] { KeyboardKey.RightAlt, KeyboardKey.KpEnter }, new[] { false, true })]
    [InlineData(false, true, new[] { Enter }, new[] { true })]
    [InlineData(false, false, new[] { KeyboardKey.F11 }, new[] { true })]
    // A plain Enter, also one right after an Alt that came up in an earlier poll, is the game's.
    [InlineData(false, false, new[] { Enter }, new[] { false })]
    [InlineData(false, false, new[] { Enter, Alt }, new[] { false, false })]
    [InlineData(true, true, new[] { KeyboardKey.A }, new[] { false })]
    public void AnEnterSwitchesTheScreenWhenAltWasHeldAtAnyMomentSinceTheLastPoll(
        bool wasAltDown, bool isAltDown, KeyboardKey[] pressed, bool[] switches)
    {
        var read = WindowInput.ReadPresses(pressed, wasAltDown, isAltDown).ToList();
        Assert.Equal(pressed, read.Select(press => press.Key));
        Assert.Equal(switches, read.Select(press => press.Switches));
    }
}
