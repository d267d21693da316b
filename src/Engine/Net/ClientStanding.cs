namespace Quorzel.Engine.Net;

/// <summary>How far a client has come, which decides what the server tells it.</summary>
public enum ClientStanding
{
    /// <summary>Not connected, or sent away.</summary>
    Gone,

    /// <summary>Hears only what is addressed to it, and is dropped unless it is admitted soon.</summary>
    Connected,

    /// <summary>Listed for all, and observes the objects that stand in the scene.</summary>
    Admitted,

    /// <summary>Has loaded the world, and observes the spawned objects too.</summary>
    InWorld,
}
