namespace Quorzel;

/// <summary>The equipped skins of this device, whichever account signs in: a masked stored setting, read at every use.</summary>
public sealed class StoredEquippedSkins : IEquippedSkins
{
    public const string Key = "PlayerSettings_EquippedSkins";

    public string Packed
    {
        get => Sneaky.expose(SettingsStore.GetString(Key));
        set => SettingsStore.SetString(Key, Sneaky.sneak(value));
    }
}
