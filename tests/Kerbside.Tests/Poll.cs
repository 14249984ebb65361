using System.Diagnostics;

namespace Kerbside.Tests;

/// <summary>
/// Waits for a state that another process or thread brings about: a window drawn, a file written, a line said. It looks again
/// and again until the state is there, and fails the test only when a generous deadline has passed, so that a machine whose
/// every core is busy is slower but never wrong. A test never waits a fixed time instead.
/// </summary>
static class Poll
{
    /// <summary>How long a state may take to come about, on the busiest machine that the tests should pass on.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    /// <summary>Waits until the condition holds, or fails the test, saying what was waited for.</summary>
    public static void Until(Func<bool> condition, string what) => Until(condition, what, Patience);

    public static void Until(Func<bool> condition, string what, TimeSpan patience)
    {
        if (!For(condition, patience))
            Assert.Fail($"Waited {patience.TotalSeconds:0} s in vain until {what}.");
    }

    /// <summary>Whether the condition comes to hold within that time; for a state that may rightly not come.</summary>
    public static bool For(Func<bool> condition, TimeSpan patience)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (clock.Elapsed > patience)
                return false;
        }
        return true;
    }
}
