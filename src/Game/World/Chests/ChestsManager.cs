/*
 * Matches chests to saved numbers by position alone. Load fills chestsData from the map's file,
 * GetChestData looks a chest up in it, and Save rebuilds it from the chests now in the level. A
 * chest that has moved by more than 0.1 m along any axis counts as new and gets another number.
 */
namespace Quorzel;

/// <summary>Gives each chest of a map a number that lasts from game to game, for as long as the chest is not moved.</summary>
public static class ChestsManager
{
    internal const string FileName = "/chests.dat";
    private const float SamePlaceMetres = 0.1f;
    private const int MostChests = 20_000;

    /// <summary>Null for a map without the file.</summary>
    public static AllInChests? chestsData { get; private set; }

    public static void Load()
    {
        // Cleared first, so that a map without the file does not keep the records of the map
        // before.
        chestsData = null;
        LoadingLine.Show("Trying to allocate chests.");
        if (!Level.Folder.Has(FileName))
        {
            LoadingLine.Show("No chests found, skip.");
            return;
        }

        LoadingLine.Show("Trying to deserialize chests data.");
        chestsData = MapDamage.LoadOn(Read);
    }

    private static AllInChests? Read()
    {
        var stored = Level.Folder.ReadJson<AllInChests>(FileName, isEncrypted: true);
        // A null result passes through; a null list, more than 20,000 records or a null record
        // among them throws.
        return stored is null || stored.chests is { Length: <= MostChests } && !stored.chests.Contains(null)
            ? stored
            : throw new MapFileException(FileName);
    }

    public static void Save()
    {
        if (Level.root is null)
            return;

        var placers = Level.root.AllBelow<ISavedChest>();
        // RecordFor still searches the old chestsData here, as the assignment comes last. Records
        // whose chest is gone are dropped.
        chestsData = new AllInChests { chests = [.. placers.Select(RecordFor)] };
        Level.Folder.WriteJson(FileName, chestsData, isEncrypted: true);
    }

    public static ChestSerialized? GetChestData(ISavedChest placer)
    {
        var at = placer.Position;
        return chestsData?.chests.FirstOrDefault(chest =>
            !ChestPos(chest.position.x, at.X) && !ChestPos(chest.position.y, at.Y) && !ChestPos(chest.position.z, at.Z)
        );
    }

    public static ISavedChest? GetChestById(int id, IEnumerable<ISavedChest> placers) =>
        placers.FirstOrDefault(placer => placer.saveId == id);

    /// <summary>Whether a chest has moved along one axis.</summary>
    public static bool ChestPos(float a, float b) => MathF.Abs(b - a) > SamePlaceMetres;

    private static ChestSerialized RecordFor(ISavedChest placer)
    {
        var known = GetChestData(placer);
        DebugBrindlock.Log(known is null ? "added: " + placer.Position : "added old");
        // The sum of three draws lies between 300,000 and 29,999,997, well within an int.
        return known ?? new ChestSerialized(placer.Position, DrawTerm() + DrawTerm() + DrawTerm());

        static int DrawTerm() => Rng.Range(100_000, 9_999_999);
    }
}
