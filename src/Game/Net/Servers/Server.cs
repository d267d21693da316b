namespace Quorzel;

/// <summary>One game of the backend's server list.</summary>
public sealed class Server
{
    /// <summary>The <see cref="ping"/> of a server that did not answer in time.</summary>
    public const int NoAnswer = 2001;

    public string ip = "";
    public int port;
    public string guid = "";
    public int players;
    public int max;
    public string name = "";
    public bool pvp;
    public int mode;
    public bool dedicated;
    public bool save;
    public int map;
    public string mapName = "";
    public string version = "";

    /// <summary>In milliseconds, as this client last measured it.</summary>
    public int ping;

    /// <summary>Its index in the full list, as of the last search.</summary>
    public int reference;
    public bool passworded;
}
