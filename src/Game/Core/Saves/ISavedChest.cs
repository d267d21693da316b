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

    /// <summary>Fills the crate with saved contents.</summary>
    void LoadChest(string serialized);
}
