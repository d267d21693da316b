namespace Quorzel;

/// <summary>
/// What a call does that reaches a copy before the copy has begun on this peer (<see cref="RpcView.HasBegun"/>). A joiner
/// is sent the calls of objects whose copies wait for its world to be populated before they begin, and then ask what they
/// have missed.
/// </summary>
public enum EarlyCall
{
    /// <summary>It runs at once: a state that the copy keeps, which its start builds on.</summary>
    Run,

    /// <summary>It waits, with the others that wait, and they run in order as the copy begins.</summary>
    Hold,

    /// <summary>It is dropped, with a line in the log: a show of a moment, which has nothing to play on yet.</summary>
    Drop,
}
