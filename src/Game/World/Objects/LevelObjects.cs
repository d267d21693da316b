using System.Runtime.CompilerServices;
using System.Text;

namespace Quorzel;

/// <summary>Everything a map maker has placed: the records of the open level, and the objects made from them.</summary>
public static class LevelObjects
{
    private const int MostRecords = 100_000;
    private const float FirstWaitSeconds = 0.01f;

    private static readonly ObjectCategory[] Categories = Enum.GetValues<ObjectCategory>();
    private static readonly List<ILevelObjectPart> busyParts = [];

    /// <summary>One list for each <see cref="ObjectCategory"/>.</summary>
    public static List<SceneObjects> levelObjects { get; private set; } = [];

    /// <summary>The digests of the category files, by which peers know that they have the same objects.</summary>
    public static string hash
    {
        get => WorldState.ObjectsHash;
        private set => WorldState.ObjectsHash = value;
    }

    public static List<IQueuedProps> objQueue { get; } = [];

    /// <summary>No house is being built, and no props wait to be placed.</summary>
    public static bool IsSettled => objQueue.Count == 0 && !IsAnyPartBusy();

    /// <summary>Forgets the records as a level begins and ends. Through them, every house would stay in memory.</summary>
    public static void OnSceneChanged()
    {
        levelObjects = [.. Categories.Select(_ => new SceneObjects())];
        hash = "";
        objQueue.Clear();
        busyParts.Clear();
    }

    public static Entity GetSubDirectory(string name) => Level.Branch(name);

    public static IEnumerable<Wait> LoadObjectsCoroutine(LevelInfo info, Action onFinish)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(FirstWaitSeconds);
        foreach (var category in Categories)
        {
            yield return Wait.Frame;
            LoadCategory(info, category);
        }

        // A house joins the queue only once it stands.
        while (!IsSettled)
        {
            yield return Wait.Until(() => !IsAnyPartBusy());
            PlaceQueuedProps();
        }
        yield return Wait.Frame;
        onFinish();
    }

    /// <summary>Makes the object of a record. Its template decides the category.</summary>
    /// <returns>False when there is no such placeable template.</returns>
    public static bool CreateObject(SceneObject record)
    {
        if (Placeables.Build(record.resourcesPath) is not { } link)
            return false;

        link.Entity.SetParent(GetSubDirectory(link.category.ToString()), keepWorldPose: false);
        Wake(record, link.Entity);
        levelObjects[(int)link.category].Add(record);
        return true;
    }

    /// <summary>Makes the object of a record as a prop, which no category lists.</summary>
    /// <returns>False when there is no such placeable template.</returns>
    public static bool CreateUnder(Entity holder, SceneObject record)
    {
        if (Placeables.Build(record.resourcesPath, holder) is not { } link)
            return false;

        Wake(record, link.Entity);
        return true;
    }

    /// <summary>A map from a later game, or one with mods, may name what this one lacks; its record is kept as it is.</summary>
    /// <param name="holder">What it stands in, if not the level itself.</param>
    public static void NoteMissing(SceneObject record, Entity? holder = null) =>
        Log.Error(
            $"The map names an object that this game does not have: {record.resourcesPath}"
                + (holder is null ? "" : $", among the props of {holder.Parent?.Name ?? holder.Name}")
                + ". It is left out, and kept in the map as it is."
        );

    /// <summary>Places a new object; null when there is no such placeable template.</summary>
    /// <param name="setUp">Changes it before its components are created and its record is taken.</param>
    public static Entity? CreateObject(string resourcesPath, Vector3 point, Action<Entity>? setUp = null)
    {
        if (Placeables.Build(resourcesPath) is not { } link)
            return null;

        link.Entity.SetParent(GetSubDirectory(link.category.ToString()), keepWorldPose: false);
        link.Transform.Position = point;
        setUp?.Invoke(link.Entity);
        link.Entity.IsActive = true;
        var record = new SceneObject { resourcesPath = resourcesPath, obj = link.Entity };
        levelObjects[(int)link.category].Add(UpdateObject(record));
        return link.Entity;
    }

    /// <summary>Takes the state of the live object into its record, and then applies that again.</summary>
    public static SceneObject UpdateObject(SceneObject record)
    {
        Capture(record);
        ApplyObjectParameters(record);
        return record;
    }

    /// <summary>Takes the state of the live object into its record. A part that is busy keeps what it had there.</summary>
    public static void Capture(SceneObject record)
    {
        if (record.obj.OrNull() is not { } live)
            return;

        record.name = live.Name;
        record.position = live.Transform.LocalPosition;
        record.scale = live.Transform.LocalScale;
        // Angles do not survive the way through a rotation exactly, and would drift with every save.
        if (Rotations.Euler(record.eulerAngles) != live.Transform.LocalRotation)
            record.eulerAngles = live.Transform.LocalEuler;
        record.guid = RuntimeHelpers.GetHashCode(live).ToString();
        record.sibilingIndex = live.SiblingIndex;
        foreach (var part in PartsOf(live).Where(part => !part.IsBusy))
            part.Capture(record);
    }

    public static void ApplyObjectParameters(SceneObject record)
    {
        if (record.obj.OrNull() is not { } live)
            return;

        ApplyPose(record, live);
        foreach (var part in PartsOf(live))
        {
            try
            {
                part.Apply(record);
            }
            catch (MapFileException fault)
            {
                MapDamage.Note(fault);
            }
            catch (Exception exception)
            {
                Log.Error($"Setting up {live}", exception);
            }
            if (part.IsBusy)
                busyParts.Add(part);
        }
    }

    public static void SaveObjects(LevelInfo info)
    {
        foreach (var category in Categories)
        {
            var list = levelObjects[(int)category];
            list.sceneObjects.RemoveAll(record => record.obj is { IsDestroyed: true });
            list.sceneObjects.ForEach(record => UpdateObject(record));
            if (list.id == 0)
                list.id = info.id;
            info.Folder.WriteJson(FileOf(category), list, info.compress);
        }
    }

    public static void PlaceQueuedProps()
    {
        while (objQueue is [var next, ..])
        {
            LoadingLine.Show($"Props queue - {objQueue.Count}");
            objQueue.RemoveAt(0);
            if (next is not SceneNode { IsDestroyed: true })
                Log.Guard(next.LoadData);
        }
    }

    public static bool IsPlausible(SceneObject? record) =>
        record is { name: not null, resourcesPath: not null }
        && MapFolder.IsPlausible(record.position)
        && MapFolder.IsPlausible(record.eulerAngles)
        && MapFolder.IsPlausible(record.scale);

    private static string FileOf(ObjectCategory category) => $"/{category}.dat";

    private static List<ILevelObjectPart> PartsOf(Entity live) => [.. live.Components.OfType<ILevelObjectPart>()];

    private static bool IsAnyPartBusy()
    {
        busyParts.RemoveAll(static part => !part.IsBusy || part is SceneNode { IsDestroyed: true });
        return busyParts.Count > 0;
    }

    private static void Wake(SceneObject record, Entity made)
    {
        record.obj = made;
        ApplyPose(record, made);
        made.IsActive = true;
        ApplyObjectParameters(record);
    }

    private static void ApplyPose(SceneObject record, Entity live)
    {
        live.Name = record.name;
        live.Transform.LocalPosition = record.position;
        live.Transform.LocalEuler = record.eulerAngles;
        live.Transform.LocalScale = record.scale;
    }

    /// <summary>Null for a missing file.</summary>
    private static List<SceneObject>? ReadRecords(LevelInfo info, string file)
    {
        if (info.Folder.ReadJson<SceneObjects>(file, info.compress) is not { sceneObjects: var records })
            return null;
        return records is { Count: <= MostRecords } && records.TrueForAll(IsPlausible)
            ? records
            : throw new MapFileException(file);
    }

    private static void LoadCategory(LevelInfo info, ObjectCategory category)
    {
        var file = FileOf(category);
        if (MapDamage.LoadOn(() => ReadRecords(info, file)) is not { } records)
            return;

        hash += Encoding.UTF8.GetString(Hash.SHA1(Encoding.UTF8.GetString(info.Folder.ReadBytes(file)!)));
        for (var i = 0; i < records.Count; i++)
        {
            LoadingLine.Show($"Generating {category} - {i}/{records.Count}");
            if (CreateObject(records[i]))
                continue;

            NoteMissing(records[i]);
            levelObjects[(int)category].Add(records[i]);
        }
    }
}
