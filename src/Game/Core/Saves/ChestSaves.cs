/*
 * Writes the contents of the scene's chests as one value per map and mode, and fills the chests
 * from it again. Save starts from the crates found now and merges in old entries; Load matches
 * entries to chests by saveId. Savedata lets Save run only after Load has been tried, so that
 * unfilled chests do not overwrite the stored contents.
 */
namespace Quorzel.Saves;

/// <summary>The contents of the map's chests: masked JSON without a header, kept on every map.</summary>
internal static class ChestSaves
{
    /// <summary>
    /// Reading a missing key creates its file, so the text is tested, not the file's presence.
    /// </summary>
    public static bool Exist => SaveSystem.GetString(Key, "", SaveSlot.Profile) != "";

    private static string Key => SaveSlot.KeyOf(Savedata.CHEST_SAVE);

    public static void Save()
    {
        var found = Scene.Current.FindAll<ISavedChest>();
        List<ChestData> chests =
        [
            .. from chest in found
            where chest.SavedContents is not null
            select new ChestData(chest.saveId, chest.SavedContents),
        ];
        var kept = found
            .Where(chest => chest.SavedContents is null && chest.KeepsStoredContents)
            .Select(chest => chest.saveId);
        // If chest 12 has no crate but keeps its contents, its old entry is carried over. Old
        // entries with an id already listed, or one that no such chest has, are dropped.
        chests.AddRange(
            Stored().Where(old => kept.Contains(old.saveId) && chests.TrueForAll(now => now.saveId != old.saveId))
        );
        var json = Json.Write(new ChestDatas([.. chests]));
        DebugBrindlock.Log("Saved chests data: " + json);
        SaveSystem.SetString(Key, Sneaky.sneak(json), SaveSlot.Profile);
    }

    public static void Load()
    {
        var json = Sneaky.expose(SaveSystem.GetString(Key, "", SaveSlot.Profile));
        if (json == "")
            return;
        if (Json.TryRead<ChestDatas>(json)?.data is not { } chests)
        {
            SaveSystem.SetAside(Key, SaveSlot.Profile, "it is damaged");
            return;
        }

        DebugBrindlock.Log("Loaded chests data: " + json);
        foreach (var placer in Scene.Current.FindAll<ISavedChest>())
        {
            if (chests.Find(chest => chest?.saveId == placer.saveId)?.grid is { } grid)
                placer.LoadChest(grid);
        }
    }

    /// <summary>What the save holds now, for the chests whose crates were not found in this game.</summary>
    private static IEnumerable<ChestData> Stored() =>
        Json.TryRead<ChestDatas>(Sneaky.expose(SaveSystem.GetString(Key, "", SaveSlot.Profile)))
            ?.data?.OfType<ChestData>()
        ?? [];

    private sealed record ChestData(int saveId, string? grid);

    private sealed record ChestDatas(List<ChestData?>? data);
}
