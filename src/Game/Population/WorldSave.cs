namespace Quorzel;

/// <summary>
/// On the master: writes the whole population of the world, which the session asks for through
/// <see cref="WorldState.SaveWorld"/> as it saves or leaves.
/// </summary>
public sealed class WorldSave : StageSetup
{
    public override void Prepare(Stage stage) => (WorldState.SaveWorld, WorldState.SavePlayers) = (Save, SavePlayers);

    private static void SavePlayers() => NetworkUserList.users.ForEach(user => user.model?.Get<Player>().save());

    /// <summary>Every file of it counts only once all do, so that an item kept in one file is never lost or doubled by another.</summary>
    private static void Save()
    {
        if (!ServerSetting.save)
            SavePlayers();
        for (var x = 0; x < NetworkRegions.REGION_X; x++)
        {
            for (var y = 0; y < NetworkRegions.REGION_Y; y++)
                SpawnBarricades.save(x, y);
        }

        SpawnStructures.save();
        SpawnVehicles.save();
        SpawnAnimals.GlobalSave();
        SpawnItems.GlobalSave();
        Savedata.saveChestItems();
        SettingsStore.Flush();
    }
}
