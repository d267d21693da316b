using System.Threading;

namespace Quorzel.Tests.Online;

/// <summary>A clock for the backend that stands still until a test moves it on.</summary>
public sealed class SteppedTime : TimeProvider
{
    private long ticks = new DateTimeOffset(1997, 11, 1, 10, 0, 0, TimeSpan.Zero).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref ticks), TimeSpan.Zero);

    public void Pass(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
