namespace Quorzel;

/// <summary>The inventory and clothes that a survivor carries out of one raid into the next, each as a save slot's envelope.</summary>
public static class RaidCarry
{
    private const string InventoryKey = "Raid_Inventory";
    private const string ClothKey = "Raid_Cloth";

    public static string Inventory
    {
        get => Sneaky.expose(SettingsStore.GetString(InventoryKey));
        set => SettingsStore.SetString(InventoryKey, Sneaky.sneak(value));
    }

    public static string Cloth
    {
        get => Sneaky.expose(SettingsStore.GetString(ClothKey));
        set => SettingsStore.SetString(ClothKey, Sneaky.sneak(value));
    }
}
