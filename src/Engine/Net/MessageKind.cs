namespace Quorzel.Engine.Net;

/// <summary>The first byte of a message, and the fields that follow it.</summary>
internal enum MessageKind : byte
{
    /// <summary>Either way: object id, the connection it comes from (only towards a client), payload.</summary>
    Call,

    /// <summary>Either way: object id, template path, position, rotation. The id holds the owner.</summary>
    Spawn,

    /// <summary>Either way: object id.</summary>
    Despawn,

    /// <summary>To the server: the client has loaded the world.</summary>
    EnterWorld,

    /// <summary>To a client: its own connection.</summary>
    Welcome,

    /// <summary>To a client: a connection.</summary>
    ClientJoined,

    /// <summary>To a client: a connection.</summary>
    ClientLeft,

    /// <summary>To a client: nothing more will come.</summary>
    Farewell,
}
