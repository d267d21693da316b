namespace Quorzel;

/// <param name="ActorNumber">The client id of the sending connection, or -1.</param>
public readonly record struct Sender(int ActorNumber);
