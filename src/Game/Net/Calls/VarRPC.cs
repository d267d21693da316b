namespace Quorzel;

/// <summary>A call that was made before the connection was up, and waits in the bank.</summary>
public sealed record VarRPC(
    RpcView view,
    string methodName,
    RpcTarget rpcTarget,
    NetworkConnection player,
    object[] args,
    bool bridged
);
