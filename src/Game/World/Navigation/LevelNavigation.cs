namespace Quorzel;

/// <summary>
/// Where creatures can walk in the open level. In play the master loads the baked graphs; in the editor each graph
/// belongs to one <see cref="Flag"/>, and goes with it.
/// </summary>
public static class LevelNavigation
{
    public const byte SAVEDATA_BOUNDS_VERSION = 1;
    public const byte SAVEDATA_FLAGS_VERSION = 4;
    public const byte SAVEDATA_NAVIGATION_VERSION = 1;

    /// <summary>What the bounds of a graph are larger than its box.</summary>
    public static readonly Vector3 BOUNDS_SIZE = new(128f);

    /// <summary>The saved graphs whose flags have not come back through their placers yet, and whether their tiles are whole.</summary>
    private static List<((int Index, Vector3 Point) Flag, NavMesh Graph, bool HasTiles)> unclaimed = [];

    public static Entity? models { get; private set; }

    /// <summary>Empty outside the editor.</summary>
    public static List<Flag> flags { get; private set; } = [];
    public static List<Bounds> bounds { get; private set; } = [];

    public static void load()
    {
        var (files, world) = (new NavigationFiles(Level.Folder), NavWorld.Current);
        models = new Entity("Navigation", Level.root) { Tag = Tags.PlayerClip, Layer = Layers.PlayerClip };
        Unload();
        bounds = files.ReadBounds();
        if (Level.IsEditor || RpcNetwork.IsMasterClient)
            files.ReadGraphs(world);
        if (Level.IsEditor)
            unclaimed =
            [
                .. files
                    .ReadBakedFlags()
                    .Zip(world.Meshes, (flag, graph) => (flag, graph, files.ReadTiles(flag.Index, graph))),
            ];
    }

    public static void save()
    {
        var files = new NavigationFiles(Level.Folder);
        updateBounds();
        files.WriteBounds(bounds);
        files.WriteFlags(flags);
        files.WriteGraphs(NavWorld.Current);
        flags.ForEach(flag => flag.needsNavigationSave = false);
    }

    /// <summary>Makes an entity a flag, with the graph that was saved for its place. Null when the files can count no more.</summary>
    public static Flag? addFlag(Entity point)
    {
        if (flags.Count == byte.MaxValue)
        {
            DebugBrindlock.LogWarning($"A level cannot have more than {byte.MaxValue} navigation flags.");
            return null;
        }

        var saved = unclaimed.Find(each => MiscExtensions.AlmostEquil(each.Flag.Point, point.Transform.Position));
        unclaimed.Remove(saved);
        flags.Add(
            new Flag(point, saved.Graph) { needsNavigationSave = saved.Flag.Index != flags.Count || !saved.HasTiles }
        );
        return flags[^1];
    }

    public static Flag? getFlag(Entity model) => flags.Find(flag => flag.model == model);

    /// <summary>Destroys a flag's entity, and forgets its graph.</summary>
    public static void removeFlag(Entity model)
    {
        var index = flags.FindIndex(flag => flag.model == model);
        if (index >= 0)
        {
            flags.RemoveAt(index);
            model.Destroy();
            // Tile files are numbered as the flags are.
            flags[index..].ForEach(later => later.needsNavigationSave = true);
        }
        updateBounds();
    }

    /// <summary>Makes the flags' graphs the level's, each with its bounds.</summary>
    public static void updateBounds()
    {
        if (!Level.IsEditor)
            return;

        var graphs = NavWorld.Current.Meshes;
        graphs.Clear();
        graphs.AddRange(flags.Select(flag => flag.graph).OfType<NavMesh>());
        bounds = graphs.ConvertAll(graph => Bounds.Around(graph.Area.Center, graph.Area.Size + BOUNDS_SIZE));
    }

    public static void setEnabled(bool isEnabled) => flags.ForEach(flag => flag.setEnabled(isEnabled));

    public static bool checkSafe(Vector3 point) => tryGetBounds(point, out _);

    public static bool checkSafe(byte bound) => bound < bounds.Count;

    /// <param name="bound">The index of the first bounds that hold the point; 255 when none does.</param>
    public static bool tryGetBounds(Vector3 point, out byte bound)
    {
        bound = unchecked((byte)bounds.FindIndex(box => box.Contains(point)));
        return checkSafe(bound);
    }

    /// <summary>The graphs outlive a scene by themselves.</summary>
    internal static void Unload()
    {
        (flags, bounds, unclaimed) = ([], [], []);
        NavWorld.Current.Meshes.Clear();
    }
}
