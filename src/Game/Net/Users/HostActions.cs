using System.Diagnostics.CodeAnalysis;

namespace Quorzel;

/// <summary>What the host's Kick and Ban buttons do. They pass over the host itself, and anyone who has left meanwhile.</summary>
internal static class HostActions
{
    public static bool CanRemove([NotNullWhen(true)] NetworkUser? user) =>
        RpcNetwork.IsMasterClient
        && user is not null
        && user.player != RpcNetwork.LocalPlayer
        && NetworkUserList.users.Contains(user);

    public static void Kick(NetworkUser? user)
    {
        if (CanRemove(user))
            NetworkTools.kick(user.player, $"Host kicking {user.name}.");
    }

    public static void Ban(NetworkUser? user)
    {
        if (CanRemove(user))
            NetworkTools.ban(user.player, user.name, user.id, $"Host banning {user.name}.");
    }
}
