/*
 * Answers each read with a fixed value and drops each write, so an entry that is filled in still
 * reads back as the defaults.
 */
namespace Quorzel;

/// <summary>A game as the <see cref="MasterServer"/> described it. It keeps nothing.</summary>
public sealed class HostData
{
    public bool useNat
    {
        get => false;
        set { }
    }
    public string gameType
    {
        get => "";
        set { }
    }
    public string gameName
    {
        get => "";
        set { }
    }
    public int connectedPlayers
    {
        get => 0;
        set { }
    }
    public int playerLimit
    {
        // One above the constant connectedPlayers, so comparing 0 with 1 finds room.
        get => 1;
        set { }
    }
    public string[] ip
    {
        // Each read builds a new one-element array: index 0 exists, but a change to the array is
        // lost.
        get => [""];
        set { }
    }
    public int port
    {
        get => 0;
        set { }
    }
    public bool passwordProtected
    {
        get => false;
        set { }
    }
    public string comment
    {
        get => "";
        set { }
    }
    public string guid
    {
        get => "";
        set { }
    }
}
