using System.Diagnostics;

namespace Quorzel.Benchmarks;

/// <summary>The time and the memory that each of a run of frames took.</summary>
internal sealed class FrameCosts
{
    private readonly List<double> milliseconds = [];
    private long allocatedBytes;

    public double MeanMs => Math.Round(milliseconds.Average(), 2);
    public double P99Ms => Math.Round(milliseconds.Order().ElementAt((int)(milliseconds.Count * 0.99)), 2);
    public double Fps => Math.Round(1000 / milliseconds.Average(), 1);
    public double AllocatedKbPerFrame => Math.Round(allocatedBytes / 1024.0 / milliseconds.Count, 2);

    public void Measure(Action frame)
    {
        var (bytes, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        frame();
        var took = Stopwatch.GetElapsedTime(started);
        allocatedBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        milliseconds.Add(took.TotalMilliseconds);
    }
}
