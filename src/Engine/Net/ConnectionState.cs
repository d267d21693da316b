namespace Quorzel.Engine.Net;

/// <summary>The state of this peer's own client. Every attempt passes through <see cref="Stopping"/>, failed or not.</summary>
public enum ConnectionState
{
    Stopped,
    Starting,
    Started,
    Stopping,
}
