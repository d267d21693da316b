namespace Quorzel;

/// <summary>What the local player was last seen in, kept in the settings for the title screen's preview.</summary>
public static class LastOutfit
{
    public static void Store(Clothes clothes)
    {
        Store("lastShirt_", clothes.shirt);
        Store("lastPants_", clothes.pants);
        Store("lastHat_", clothes.hat);
        Store("lastBackpack_", clothes.backpack);
        Store("lastVest_", clothes.vest);
        Store("lastItem_", clothes.item);
        Store("lastHatState_", clothes.hatState);
        Store("lastState_", clothes.state);
    }

    private static void Store(string prefix, int id) =>
        SettingsStore.SetInt(prefix + PlayerSettings.id, Sneaky.sneak(id));

    private static void Store(string prefix, string state) =>
        SettingsStore.SetString(prefix + PlayerSettings.id, Sneaky.sneak(state));
}
