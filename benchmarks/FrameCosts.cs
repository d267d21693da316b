using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quorzel.Benchmarks;

/// <summary>The time and the memory that each of a run of frames took.</summary>
internal sealed class FrameCosts
{
    private const int ThreadClock = 3;
    private const double NanosecondsPerMillisecond = 1e6;

    private readonly List<double> milliseconds = [];
    private long allocatedBytes;
    private long threadNanoseconds;

    public double MeanMs => Math.Round(milliseconds.Average(), 2);
    public double P99Ms => Math.Round(milliseconds.Order().ElementAt((int)(milliseconds.Count * 0.99)), 2);
    public double Fps => Math.Round(1000 / milliseconds.Average(), 1);
    public double AllocatedKbPerFrame => Math.Round(allocatedBytes / 1024.0 / milliseconds.Count, 2);

    /// <summary>
    /// What the frame's own thread ran for, in the mean: on a machine that others share, this moves far less than the
    /// time on the clock, so that two builds can be compared.
    /// </summary>
    public double ThreadMs => Math.Round(threadNanoseconds / NanosecondsPerMillisecond / milliseconds.Count, 2);

    public void Measure(Action frame)
    {
        var (bytes, ran, started) = (GC.GetAllocatedBytesForCurrentThread(), ThreadTime(), Stopwatch.GetTimestamp());
        frame();
        var took = Stopwatch.GetElapsedTime(started);
        threadNanoseconds += ThreadTime() - ran;
        allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        milliseconds.Add(took.TotalMilliseconds);
    }

    /// <summary>0 where the system has no clock for a thread.</summary>
    private static long ThreadTime() =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadClock, out var time) == 0
            ? time.Seconds * 1_000_000_000 + time.Nanoseconds
            : 0;

    [DllImport("libc", SetLastError = false)]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
