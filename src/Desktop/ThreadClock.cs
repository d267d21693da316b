using System.Runtime.InteropServices;

namespace Quorzel.Desktop;

/// <summary>
/// The processor time that the calling thread has used. Unlike the wall clock, it does not count the time in which the thread
/// waited, for a software rasteriser's threads for example, or for another program on a busy machine.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;
    private const double NanosecondsPerSecond = 1e9;

    public static double Seconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || GetTime(ThreadCpuTime, out var time) != 0)
                return 0;
            return time.Seconds + time.Nanoseconds / NanosecondsPerSecond;
        }
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
