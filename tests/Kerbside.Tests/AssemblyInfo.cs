using System.Runtime.CompilerServices;
using Xunit.Sdk;
using Xunit.v3;

// There is one world to a process, and the game keeps its state in statics.
[assembly: Parallelization(Mode = ParallelMode.None)]

namespace Kerbside.Tests;

static class BeforeAnyTest
{
    [ModuleInitializer]
    internal static void CaptureStaticState() => StaticState.Capture();
}
