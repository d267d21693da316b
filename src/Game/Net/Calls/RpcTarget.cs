namespace Quorzel;

/// <summary>Where a remote call goes. A view keeps only its last buffered call, for those who join later.</summary>
public enum RpcTarget
{
    /// <summary>Runs at once on the caller, then on every other peer.</summary>
    All,
    Others,

    /// <summary>Runs at once when the caller is the master.</summary>
    MasterClient,
    AllBuffered,
    OthersBuffered,

    /// <summary>The caller too runs it only when it comes back from the server.</summary>
    AllViaServer,
    AllBufferedViaServer,

    /// <summary>One connection; the master's call to itself runs in the next frame.</summary>
    TARGET,
}
