using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>
/// A level object placed or deleted in the editor, as one step of the history. A deleted object is only switched off and
/// its record set aside, so that an undo brings back the very same object; one that had to go for good (a flag placer
/// takes its navigation flag, and itself, along) is made again from its record.
/// </summary>
public sealed class ObjectPresence(Entity live, SceneObject record, ObjectCategory category, bool places) : IEditCommand
{
    public string Name => places ? "Place" : "Delete";

    /// <summary>The object as it is now: after an undo of a flag placer's deletion, a new one.</summary>
    public Entity Live { get; private set; } = live;

    /// <summary>Deletes an object of the level as one step; null for one that no level record lists.</summary>
    public static ObjectPresence? Deleting(Entity live)
    {
        if (live.Find<Link>() is not { } link || RecordOf(live, link.category) is not { } record)
            return null;

        return new ObjectPresence(live, record, link.category, places: false);
    }

    /// <summary>For an object just placed, which is there already.</summary>
    public static ObjectPresence? Placed(Entity live) =>
        live.Find<Link>() is { } link && RecordOf(live, link.category) is { } record
            ? new ObjectPresence(live, record, link.category, places: true)
            : null;

    public void Apply() => SetPresent(places);

    public void Revert() => SetPresent(!places);

    private static SceneObject? RecordOf(Entity live, ObjectCategory category) =>
        LevelObjects.levelObjects[(int)category].sceneObjects.Find(record => record.obj == live);

    private void SetPresent(bool present)
    {
        var list = LevelObjects.levelObjects[(int)category];
        if (!present)
        {
            LevelObjects.Capture(record);
            list.Remove(record);
            if (Live.Find<FlagPlacer>() is not null)
                LevelNavigation.removeFlag(Live);
            else
                Live.IsActive = false;
            return;
        }

        if (Live.IsDestroyed)
        {
            record.obj = null;
            if (LevelObjects.CreateObject(record))
                Live = record.obj!;
            return;
        }

        Live.IsActive = true;
        if (!list.Exists(Live))
            list.Add(record);
    }
}
