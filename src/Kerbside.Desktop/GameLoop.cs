using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kerbside.Desktop;

/// <summary>Runs a world in a window until the player, the game or the system closes it.</summary>
sealed class GameLoop(World world, Display display)
{
    static readonly TimeSpan BetweenPolls = TimeSpan.FromMilliseconds(2);
    static readonly TimeSpan BetweenPollsWhileMinimised = TimeSpan.FromMilliseconds(50);

    readonly WindowInput input = new(display, world.Input);
    readonly FramePacer pacer = new();
    volatile bool isSignalled;

    public void Run()
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInGoodOrder);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInGoodOrder);
        var clock = Stopwatch.StartNew();
        Action present = Present;

        while (!input.WantsToClose && !world.QuitRequested && !isSignalled)
        {
            input.Poll();
            display.KeepPlace();
            world.SetFocus(display.HasFocus);
            world.SetPaused(display.IsMinimised);
            if (display.IsMinimised)
            {
                pacer.Rest();
                Thread.Sleep(BetweenPollsWhileMinimised);
                continue;
            }

            var due = pacer.TakeDueFrames(clock.Elapsed.TotalSeconds, Time.RealDelta);
            if (due == 0)
                Thread.Sleep(BetweenPolls);

            world.ScreenSize = display.ScreenArea.Size;
            for (; due > 0 && !world.QuitRequested; due--)
            {
                world.Step(due == 1 ? present : null);

                // A machine that makes up frames reads the input between them too, so that a press made while one ran is
                // known for one of that frame's moment rather than of the last poll before the whole run of them.
                if (due > 1)
                    input.Poll();
            }
        }
        world.Quit();
    }

    /// <summary>
    /// Puts the picture on the screen and stamps it on the machine's clock, and reads the input at once: what that reading
    /// finds may have come before the picture, what the next one finds came after it, in sight of what it showed.
    /// </summary>
    void Present()
    {
        display.Present();
        world.Presented(world.Input.SteadySeconds);
        input.Poll();
    }

    void QuitInGoodOrder(PosixSignalContext signal) => signal.Cancel = isSignalled = true;
}
