namespace Kerbside.Desktop;

/// <summary>Says when frames are due. A machine that falls behind makes up a few of them, and beyond that the game slows down.</summary>
public sealed class FramePacer
{
    const int MostFramesAtOnce = 4;

    double? nextFrame;

    /// <summary>How many frames to run now, given the time in seconds.</summary>
    public int TakeDueFrames(double now, double frameLength)
    {
        nextFrame ??= now;
        var due = (int)Math.Floor((now - nextFrame.Value) / frameLength) + 1;
        if (due <= 0)
            return 0;

        nextFrame += due * frameLength;
        return Math.Min(due, MostFramesAtOnce);
    }

    /// <summary>The time until the next call is not to be made up.</summary>
    public void Rest() => nextFrame = null;
}
