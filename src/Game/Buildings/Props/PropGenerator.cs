using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Turns its children into one text for the level's record, and makes them again from it.</summary>
[Inspectable]
public sealed class PropGenerator : Component, ILevelObjectPart, IQueuedProps
{
    private const int NoMapId = -1;
    private const int MostProps = 2_000;

    /// <summary>Props may hold props; a map that nests them deeper than this many entities is refused.</summary>
    private const int DeepestNesting = 12;

    /// <summary>The editor's switches: each acts once, in the next frame; a save writes the props shown.</summary>
    public bool save;
    public bool load;

    /// <summary>The text is in the old form, with semicolons, and not JSON.</summary>
    public bool useObsoleteHierarchy;

    /// <summary>In the old form, the path written for a child whose link has none.</summary>
    public string changeOnNull = "";
    public string output = "";
    public PropsPreset? propsPreset;

    /// <summary>The records of props whose templates this game lacks, which are written back as they were read.</summary>
    private readonly List<SceneObject> missing = [];

    /// <summary>A text that could not be read, which saves write back as it came until the props shown are saved.</summary>
    private string? unread;

    private IEnumerable<Link> Links => Entity.Children.Select(child => child.Find<Link>()).OfType<Link>();

    public void SaveData()
    {
        output = unread ?? Written();
        propsPreset?.output = output;
    }

    /// <summary>Outside the editor, the props stay and this component goes.</summary>
    public void LoadData()
    {
        if (string.IsNullOrEmpty(output))
            return;

        var records = useObsoleteHierarchy
            ? SemicolonProps.Read(output)
            : Json.TryRead<SceneObjects>(output)?.sceneObjects;
        if (
            records is not { Count: <= MostProps }
            || DepthOf(Entity) > DeepestNesting
            || !records.TrueForAll(LevelObjects.IsPlausible)
        )
        {
            Log.Error($"The props of {Entity} cannot be read, and are kept as they are");
            unread = output;
            return;
        }

        unread = null;
        foreach (var child in Entity.Children.ToArray())
            child.DestroyNow();
        missing.Clear();
        foreach (var record in records.Where(record => !LevelObjects.CreateUnder(Entity, record)))
        {
            LevelObjects.NoteMissing(record, Entity);
            missing.Add(record);
        }
        if (!Level.IsEditor)
            Destroy();
    }

    public void Apply(SceneObject record)
    {
        if (record.childrenObject is not { } saved)
            return;

        output = saved.output;
        LevelObjects.objQueue.Add(this);
    }

    /// <summary>While it waits in the queue, its text is ahead of its children.</summary>
    public void Capture(SceneObject record)
    {
        if (!LevelObjects.objQueue.Contains(this))
            SaveData();
        record.childrenObject = new ChildrenObject { output = output };
    }

    protected override void OnFrame()
    {
        if (save)
        {
            unread = null;
            SaveData();
        }
        if (load)
            LoadData();
        save = load = false;
    }

    private string Written() =>
        useObsoleteHierarchy
            ? SemicolonProps.Write(Links, changeOnNull) + SemicolonProps.Write(missing)
            : Json.Write(
                new SceneObjects
                {
                    id = NoMapId,
                    sceneObjects = [.. Links.Where(link => !link.DontSave).Select(RecordOf), .. missing],
                }
            );

    private static int DepthOf(Entity entity) => entity.Parent is { } parent ? DepthOf(parent) + 1 : 0;

    private static SceneObject RecordOf(Link link)
    {
        var record = new SceneObject { resourcesPath = link.Path, obj = link.Entity };
        LevelObjects.Capture(record);
        return record;
    }
}
