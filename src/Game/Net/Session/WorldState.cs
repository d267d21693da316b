namespace Quorzel;

/// <summary>
/// What the session has to know of the world that it runs, so that it names none of the world's folders: whether a level
/// is open and whether in the editor, whether it is ready and populated, its count of crates, and the event of the ready
/// chain's last link. The world's own classes keep their names for these.
/// </summary>
public static class WorldState
{
    /// <summary>The root of the open level; null while none is open.</summary>
    public static Entity? Root
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The local player's model; null while there is none.</summary>
    public static Entity? PlayerModel
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Whether the local player lies dead; false while there is none. The player's vitals set it.</summary>
    public static Func<bool> IsPlayerDead { get; set; } = () => false;

    /// <summary>The open level is being edited, not played.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>The level is built and the connection is up.</summary>
    public static bool IsReady { get; set; }

    /// <summary>The last link of the ready chain is done: the map's doors and storages are known.</summary>
    public static bool IsPopulated { get; set; }

    /// <summary>The crates of the level that are counted so far; a level and a way out of the game start it anew.</summary>
    public static int ChestCount { get; set; }

    /// <summary>The digest of the level's main heights, by which peers know that they stand on the same ground.</summary>
    public static byte[] GroundHash { get; set; } = new byte[Hash.Length];

    /// <summary>The digests of the level's object files, by which peers know that they have the same objects.</summary>
    public static string ObjectsHash { get; set; } = "";

    /// <summary>On the master: writes every file of the world's population, all of them together.</summary>
    public static Action SaveWorld { get; set; } = () => { };

    /// <summary>On the master: saves every player's character, as each player object does when it goes.</summary>
    public static Action SavePlayers { get; set; } = () => { };

    /// <summary>Raised as a load begins, before anything of the map is read.</summary>
    public static event Action? onLoadLevel;

    /// <summary>Raised by the last link of the ready chain.</summary>
    public static ReadyEvent onFinallyReady { get; } = new();

    public static void triggerOnLoadLevel() => Log.Guard(onLoadLevel);

    /// <summary>The entity at a path below the level root, such as "items/spawns".</summary>
    public static Entity Branch(string path) =>
        (Root ?? throw new InvalidOperationException("No level is open.")).Child(path);
}
