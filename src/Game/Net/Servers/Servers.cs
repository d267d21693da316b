namespace Quorzel;

/// <summary>The backend's file "/mods/servers.json".</summary>
public sealed class Servers
{
    public Server[] servers = [];
}
