namespace Quorzel;

/// <summary>
/// Who sent a remote call, as the server saw it arrive. A handler gets it by taking it as its last parameter; a value, so
/// that a flood of calls to be refused costs no garbage.
/// </summary>
public readonly struct RpcMessageInfo(NetworkConnection player, float timestamp)
{
    public readonly NetworkConnection player = player;

    /// <summary>The real time at which the handler was called.</summary>
    public readonly float timestamp = timestamp;

    /// <summary>For calling a handler directly, as this peer.</summary>
    public static RpcMessageInfo Local => new(RpcNetwork.LocalPlayer, Clock.Real);

    public Sender Sender => new(player.ClientId);
}
