using Quorzel.Saves;

namespace Quorzel;

/// <summary>
/// The save slots of the running game's map and mode. A payload belongs to its caller; a slot that was never saved,
/// was saved under other versions or is damaged loads as the empty text.
/// </summary>
public static class Savedata
{
    public const int INVENTORY_VERSION = 9;
    public const int CLOTHES_VERSION = 8;
    public const int LIFE_VERSION = 7;
    public const int POSITION_VERSION = 6;
    public const int VEHICLES_VERSION = 6;
    public const int BARRICADES_VERSION = 4;
    public const int STRUCTURES_VERSION = 3;
    public const int REPUTATION_VERSION = 2;
    public const int SKILLS_VERSION = 0;
    public const int QUESTS_VERSION = 1;
    public const string CHEST_SAVE = "chestItems";

    /// <summary>Creatures and loose items start afresh with every version of the game.</summary>
    public static readonly int ANIMALS_VERSION = int.Parse(Texts.VERSION_ID.Replace(".", ""));
    public static readonly int ITEMS_VERSION = ANIMALS_VERSION;

    public static bool HasChestItems => ChestSaves.Exist;

    /// <summary>On the master: the level's vehicles are in place, whose boots are chests too.</summary>
    public static bool VehiclesSpawned { get; set; }

    /// <summary>The saved contents of the map's chests have been loaded, so that saving them loses nothing.</summary>
    public static bool ChestsLoaded { get; set; }

    private static SaveSlot Structures => new("structures", SaveEnvelope.ForMap(STRUCTURES_VERSION));
    private static SaveSlot Vehicles => new("vehicles", SaveEnvelope.ForMap(VEHICLES_VERSION));
    private static SaveSlot Animals => new("animals", SaveEnvelope.ForMap(ANIMALS_VERSION));
    private static SaveSlot Items => new("items", SaveEnvelope.ForMap(ITEMS_VERSION));

    public static string loadInventory(string id)
    {
        if (!TakesCarryOver(id))
            return Inventory(id).Load();

        var carried = RaidCarry.Inventory;
        RaidCarry.Inventory = "";
        return Inventory(id).Envelope.Unwrap(carried) ?? "";
    }

    public static void saveInventory(string id, string payload)
    {
        Inventory(id).Save(payload);
        if (IsLocalRaider(id))
            RunningGame.LastInventory = Inventory(id).Envelope.Wrap(payload);
    }

    /// <summary>Keeps a saved inventory that cannot be used from being written over.</summary>
    public static void SetInventoryAside(string id) => Inventory(id).SetAside();

    public static string loadClothes(string id)
    {
        if (!TakesCarryOver(id))
            return Clothes(id).Load();

        var carried = RaidCarry.Cloth;
        RaidCarry.Cloth = "";
        return Clothes(id).Envelope.Unwrap(carried) ?? "";
    }

    public static void saveClothes(string id, string payload)
    {
        Clothes(id).Save(payload);
        if (IsLocalRaider(id))
            RunningGame.LastCloth = Clothes(id).Envelope.Wrap(payload);
    }

    public static void SetClothesAside(string id) => Clothes(id).SetAside();

    public static string loadLife(string id) => Life(id).Load();

    public static void SetLifeAside(string id) => Life(id).SetAside();

    public static void saveLife(string id, string payload) => Life(id).Save(payload);

    public static string loadReputation(string id) => Reputation(id).Load();

    /// <summary>0 for a player without a saved reputation; one that is no number is set aside.</summary>
    public static int ReadReputation(string id)
    {
        if (loadReputation(id) is not (not "" and var text))
            return 0;
        if (int.TryParse(text, out var reputation))
            return reputation;

        Reputation(id).SetAside();
        return 0;
    }

    public static void saveReputation(string id, string payload) => Reputation(id).Save(payload);

    public static string loadSkills(string id) => Skills(id).Load();

    public static void saveSkills(string id, string payload) => Skills(id).Save(payload);

    public static void SetSkillsAside(string id) => Skills(id).SetAside();

    public static string loadPosition(string id) => Position(id).Load();

    public static void savePosition(string id, string payload) => Position(id).Save(payload);

    public static void SetPositionAside(string id) => Position(id).SetAside();

    /// <summary>Most regions are never built in, and get no file.</summary>
    public static string loadBarricades(int x, int y) => Barricades(x, y) is { IsStored: true } slot ? slot.Load() : "";

    public static void saveBarricades(int x, int y, string payload) => Barricades(x, y).Save(payload);

    public static void SetBarricadesAside(int x, int y) => Barricades(x, y).SetAside();

    public static string loadStructures() => Structures.Load();

    public static void saveStructures(string payload) => Structures.Save(payload);

    public static void SetStructuresAside() => Structures.SetAside();

    public static string loadVehicles() => Vehicles.Load();

    public static void saveVehicles(string payload) => Vehicles.Save(payload);

    public static void SetVehiclesAside() => Vehicles.SetAside();

    public static string loadAnimals() => Animals.Load();

    public static void saveAnimals(string payload) => Animals.Save(payload);

    public static void SetAnimalsAside() => Animals.SetAside();

    public static string loadItems() => Items.Load();

    public static void saveItems(string payload) => Items.Save(payload);

    public static void SetItemsAside() => Items.SetAside();

    /// <summary>Chests that have not been filled from their save yet must not overwrite it.</summary>
    public static void saveChestItems()
    {
        if (ChestsLoaded)
            ChestSaves.Save();
    }

    /// <summary>Waits for the vehicles, whose boots are chests too, and then two frames for every placer to find its crate.</summary>
    public static IEnumerable<Wait> loadChestItems()
    {
        yield return Wait.Until(() => VehiclesSpawned);
        yield return Wait.Frame;
        yield return Wait.Frame;
        Log.Guard(ChestSaves.Load);
        ChestsLoaded = true;
    }

    /// <summary>
    /// Copies what a player carries, wears, is and has learnt into another map's saves of the same mode, for a journey
    /// there. Where they stand stays with each map.
    /// </summary>
    public static void CarryPlayer(string id, int map)
    {
        if (!SaveSlot.MapKeepsSlots)
            return;

        foreach (var slot in (SaveSlot[])[Inventory(id), Clothes(id), Life(id), Reputation(id), Skills(id)])
        {
            if (slot.IsStored)
                SaveSystem.SetString(
                    $"{slot.Name}_{map}_{RunningGame.Mode}",
                    SaveSystem.GetString(SaveSlot.KeyOf(slot.Name), "", SaveSlot.Profile),
                    $"{map}"
                );
        }
    }

    /// <summary>
    /// Once a journey has left this map for good, what a player carried and wore leaves its saves, or a game started here
    /// again would have every carried item a second time.
    /// </summary>
    public static void LeaveBehind(string id)
    {
        foreach (var things in (SaveSlot[])[Inventory(id), Clothes(id)])
            SaveSystem.DeleteKey(SaveSlot.KeyOf(things.Name), SaveSlot.Profile);
    }

    /// <summary>Erases the saves of every mode and every player on that map.</summary>
    public static void ResetProgress(string map) => SaveSystem.DeleteProfile(map);

    private static bool IsLocalRaider(string id) => RunningGame.IsHardcore && id == PlayerSettings.id;

    private static bool TakesCarryOver(string id) => IsLocalRaider(id) && SaveSlot.MapKeepsSlots;

    private static SaveSlot Inventory(string id) => new($"inventory_{id}", SaveEnvelope.ForPlayer(INVENTORY_VERSION));

    private static SaveSlot Clothes(string id) => new($"clothes_{id}", SaveEnvelope.ForPlayer(CLOTHES_VERSION));

    private static SaveSlot Life(string id) => new($"life_{id}", SaveEnvelope.ForPlayer(LIFE_VERSION));

    private static SaveSlot Reputation(string id) =>
        new($"reputation_{id}", SaveEnvelope.ForPlayer(REPUTATION_VERSION));

    private static SaveSlot Skills(string id) => new($"skills_{id}", SaveEnvelope.ForPlayer(SKILLS_VERSION));

    private static SaveSlot Position(string id) => new($"position_{id}", SaveEnvelope.ForMap(POSITION_VERSION));

    private static SaveSlot Barricades(int x, int y) =>
        new($"barricades_{x}_{y}", SaveEnvelope.ForMap(BARRICADES_VERSION));
}
