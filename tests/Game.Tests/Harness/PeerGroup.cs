namespace Quorzel.Tests;

/// <summary>The peers of one scenario. They share a clock: a frame of the group is one frame of each, in turn.</summary>
public sealed class PeerGroup
{
    public const float FrameSeconds = Clock.StepSeconds;

    private static readonly DateTimeOffset Beginning = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Raised after each frame.</summary>
    public event Action? Stepped;

    public DateTimeOffset Now { get; private set; } = Beginning;

    internal List<Peer> Peers { get; } = [];

    public void Step(float frameSeconds = FrameSeconds)
    {
        Now = Now.AddSeconds(frameSeconds);
        Peers.ForEach(peer => peer.Tick(frameSeconds));
        Stepped?.Invoke();
    }
}
