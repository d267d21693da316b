namespace Quorzel.Engine.Net;

/// <summary>One client of a game, known by the same id on every peer. The default value is <see cref="None"/>.</summary>
public readonly record struct NetworkConnection
{
    private readonly int idPlusOne;

    public NetworkConnection(int clientId) => idPlusOne = clientId < 0 ? 0 : clientId + 1;

    public static NetworkConnection None => default;

    /// <summary>The server, which is also the connection of its own player.</summary>
    public static NetworkConnection Server => new(0);

    /// <summary>-1 for <see cref="None"/>.</summary>
    public int ClientId => idPlusOne - 1;

    public bool IsActive => this != None;

    public override string ToString() => $"{ClientId}";
}
