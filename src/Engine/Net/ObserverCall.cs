namespace Quorzel.Engine.Net;

/// <summary>Whom a call from the server to many clients reaches.</summary>
/// <param name="Origin">Whose call it is: the server's own, or a client's that is being relayed.</param>
/// <param name="IncludesOrigin">The client that it came from gets it back.</param>
/// <param name="IsBuffered">It replaces the object's last buffered call, which later observers get as they arrive.</param>
/// <param name="ReachesLoadingClients">On a scene object, it also goes to admitted clients that are not in the world yet.</param>
/// <param name="LatestOf">A kind of call of which only the newest on an object matters, such as its pose. Clients far from
/// the object get the newest now and then, and not each one.</param>
/// <param name="Within">Only clients within it get the call; a client that stands nowhere yet gets it too.</param>
public readonly record struct ObserverCall(
    NetworkConnection Origin,
    bool IncludesOrigin = false,
    bool IsBuffered = false,
    bool ReachesLoadingClients = false,
    string? LatestOf = null,
    Vicinity? Within = null
);
