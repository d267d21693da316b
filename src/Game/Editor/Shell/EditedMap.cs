using System.Text;

namespace Quorzel;

/// <summary>
/// Whether the map in the editor has changed since it was opened or last saved. The terrain counts its own changes;
/// the level objects are compared by their records, taken afresh from the live objects.
/// </summary>
public static class EditedMap
{
    private static string? lastSaved;

    /// <summary>False while no map has been remembered, as outside the editor.</summary>
    public static bool HasUnsavedChanges => lastSaved is not null && Fingerprint() != lastSaved;

    /// <summary>Takes the map as it is now as the one that is saved.</summary>
    public static void Remember() => lastSaved = Fingerprint();

    public static void Forget() => lastSaved = null;

    private static string Fingerprint()
    {
        var text = new StringBuilder();
        foreach (var ground in new[] { LevelGround.data, LevelGround.data2 })
            text.Append($"{ground?.Heights.Version}/{ground?.Terrain.PaintVersion}/{ground?.Terrain.DetailVersion};");
        text.Append(Ocean.level).Append(';');
        foreach (var list in LevelObjects.levelObjects)
        {
            foreach (var record in list.sceneObjects)
            {
                LevelObjects.Capture(record);
                text.Append(record.obj is { IsDestroyed: true } ? "gone" : Json.Write(record, indented: false));
            }
        }
        return text.ToString();
    }
}
