namespace Quorzel;

/// <summary>A chest of the map, whose contents the map's save keeps under a number that the chest holds from game to game.</summary>
public interface ISavedChest
{
    /// <summary>What its contents are saved under; 0 until that is known.</summary>
    int saveId { get; }

    /// <summary>Where it stands; a chest that is moved gets a new number.</summary>
    Vector3 Position { get; }

    /// <summary>The contents of its crate on the master, as the crate's state; null where it has none.</summary>
    string? SavedContents { get; }

    /// <summary>
    /// Whether what was saved for it stands while it has no crate: its crate was not looked for, since a damaged map file
    /// hid where it is, and a save must not drop what it held.
    /// </summary>
    bool KeepsStoredContents { get; }

    /// <summary>Fills the crate with saved contents.</summary>
    void LoadChest(string serialized);
}
