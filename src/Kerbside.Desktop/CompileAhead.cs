using System.Runtime;

namespace Kerbside.Desktop;

/// <summary>
/// Starts compiling, on the other cores, the methods that the last start needed, while this start goes on with its window and
/// its first scene. Each start writes the list anew into the folder; the first one has none to read and goes as before.
/// </summary>
public static class CompileAhead
{
    public static void From(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile("startup.jitprofile");
    }
}
