using System.Globalization;
using System.Runtime.InteropServices;

namespace Quorzel.Desktop.Windowing;

/// <summary>
/// Mesa's software rasteriser starts a thread for each core. Past eight they cost more than they bring: they split the
/// picture into smaller shares, and take the cores that the game's own thread, which shades the vertices, needs.
/// </summary>
internal static partial class RasteriserThreads
{
    private const string Variable = "LP_NUM_THREADS";
    private const int Most = 8;

    /// <summary>Before the first context is made. A number that the player has set stands.</summary>
    public static void Limit()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
            return;

        var threads = Math.Min(Environment.ProcessorCount, Most).ToString(CultureInfo.InvariantCulture);
        SetNativeVariable(Variable, threads, overwrite: 0);
    }

    /// <summary>What .NET sets, native libraries do not see.</summary>
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetNativeVariable(string name, string value, int overwrite);
}
