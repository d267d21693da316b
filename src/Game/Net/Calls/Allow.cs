namespace Quorzel;

/// <summary>Who may send a remote call, and where to. The master may always send anything anywhere.</summary>
public enum Allow
{
    /// <summary>Nobody else: answers and broadcasts.</summary>
    Master,

    /// <summary>The object's owner, to the master only: a request about one's own player.</summary>
    OwnerToMaster,

    /// <summary>The object's owner, to any target: what one's own player is doing.</summary>
    OwnerToAll,

    /// <summary>Any admitted player, to the master only: a request about the world.</summary>
    AnyToMaster,

    /// <summary>Any admitted player, to everyone alike, so that no two peers can be told different things: effects and sounds.</summary>
    AnyToAll,

    /// <summary>A connection that is not admitted yet, to the master only.</summary>
    Handshake,
}
