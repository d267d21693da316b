namespace Quorzel;

/// <summary>The targets of <see cref="Call.RPC"/>, numbered like <see cref="RpcTarget"/>.</summary>
public enum CallTarget
{
    All,
    Others,
    MasterClient,
    AllBuffered,
    OthersBuffered,
    AllViaServer,
    AllBufferedViaServer,
}
