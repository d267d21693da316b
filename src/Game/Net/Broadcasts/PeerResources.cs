namespace Quorzel;

/// <summary>Resources that a remote call names.</summary>
internal static class PeerResources
{
    /// <summary>A path that the catalogue lacks is a fault of ours when we sent it, and is ignored from anyone else.</summary>
    public static T? Load<T>(string path, RpcMessageInfo info)
        where T : class => info.player == RpcNetwork.LocalPlayer || Content.Has<T>(path) ? Content.Load<T>(path) : null;
}
