/*
 * Copies whole arrays of stored fields between the settings store and the static fields they refer
 * to, passing each field's present value as the default when loading.
 */
namespace Quorzel;

public static class StoredFields
{
    public static void Load(this StoredField<bool>[] flags) =>
        Array.ForEach(flags, flag => flag.Value = SettingsStore.GetBool(flag.Key, flag.Value));

    public static void Save(this StoredField<bool>[] flags) =>
        Array.ForEach(flags, flag => SettingsStore.SetBool(flag.Key, flag.Value));

    public static void Load(this StoredField<Key>[] bindings)
    {
        foreach (var binding in bindings)
        {
            var stored = (Key)SettingsStore.GetInt(binding.Key, (int)binding.Value);
            // A stored number that names no Key leaves the binding at its default.
            if (Enum.IsDefined(stored))
                binding.Value = stored;
        }
    }

    public static void Save(this StoredField<Key>[] bindings) =>
        Array.ForEach(bindings, binding => SettingsStore.SetInt(binding.Key, (int)binding.Value));
}
