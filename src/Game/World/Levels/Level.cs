namespace Quorzel;

/// <summary>
/// The running level. The component sits on the level root and runs the load; the statics describe the one level that
/// is open, and each load overwrites them.
/// </summary>
public sealed class Level : Component
{
    public const ushort TINY_SIZE = 512;
    public const ushort SMALL_SIZE = 1024;
    public const ushort MEDIUM_SIZE = 2048;
    public const ushort LARGE_SIZE = 4096;
    public const ushort INSANE_SIZE = 8192;

    public const ushort TINY_BORDER = 16;
    public const ushort SMALL_BORDER = 64;
    public const ushort MEDIUM_BORDER = 64;
    public const ushort LARGE_BORDER = 64;
    public const ushort INSANE_BORDER = 128;

    /// <summary>The height of the highest possible ground, in metres.</summary>
    public const float TERRAIN = 256f;

    public const byte SAVEDATA_VERSION = 1;
    public const string INFO_PATH = "/Level.json";

    internal const string RootName = "menu";

    /// <summary>A <see cref="seaLevel"/> above this means that the map has no sea.</summary>
    private const float NoSeaAbove = 0.99f;

    private static readonly Dictionary<ELevelSize, (ushort Side, ushort Border)> Extents = new()
    {
        [ELevelSize.TINY] = (TINY_SIZE, TINY_BORDER),
        [ELevelSize.SMALL] = (SMALL_SIZE, SMALL_BORDER),
        [ELevelSize.MEDIUM] = (MEDIUM_SIZE, MEDIUM_BORDER),
        [ELevelSize.LARGE] = (LARGE_SIZE, LARGE_BORDER),
        [ELevelSize.INSANE] = (INSANE_SIZE, INSANE_BORDER),
    };

    /// <summary>Raised as a load begins, before anything of the map is read.</summary>
    public static event Action? onLoadLevel
    {
        add => WorldState.onLoadLevel += value;
        remove => WorldState.onLoadLevel -= value;
    }

    /// <summary>Raised when the open level has been written to its map's files.</summary>
    public static event Action? onSaved;

    public static Level? Instance
    {
        get => field.OrNull();
        private set;
    }

    public static LevelInfo? Info { get; private set; }
    public static LevelData? LevelData { get; internal set; }
    public static bool IsEditor
    {
        get => WorldState.IsEditor;
        private set => WorldState.IsEditor = value;
    }

    /// <summary>Every object of the map has been made. Until then there is nothing that may be saved.</summary>
    public static bool IsBuilt { get; private set; }

    /// <summary>The level is built and the connection is up.</summary>
    public static bool isReady
    {
        get => WorldState.IsReady;
        set => WorldState.IsReady = value;
    }

    /// <summary>The name of <see cref="root"/>.</summary>
    public static string Name => RootName;

    /// <summary>The name of the active scene.</summary>
    public static string GlobalName => Scene.Current.Name;

    /// <summary>Null while no level is open.</summary>
    public static Entity? root => Instance?.Entity;

    public static Entity groundRoot => Branch(nameof(ObjectCategory.environment));

    /// <summary>The top-down camera of an editor level.</summary>
    public static Entity? mapper
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The side in metres; 0 without a level of a known size.</summary>
    public static ushort size => Extent.Side;
    public static ushort border => Extent.Border;

    /// <summary>Reads as a fraction of <see cref="TERRAIN"/>, but is written in metres.</summary>
    public static float seaLevel
    {
        get => Ocean.level / TERRAIN;
        set
        {
            Ocean.level = value;
            if (Ocean.tool.OrNull()?.Transform is { } sea)
                sea.Position = sea.Position with { Y = value };
        }
    }

    internal static bool HasSea => seaLevel <= NoSeaAbove;

    /// <summary>The files of the open level.</summary>
    internal static MapFolder Folder => (Info ?? throw new InvalidOperationException("No level is open.")).Folder;

    private static (ushort Side, ushort Border) Extent =>
        LevelData is null ? default : Extents.GetValueOrDefault(LevelData.size);

    /// <summary>The entity at a path below the level root, such as "items/spawns".</summary>
    public static Entity Branch(string path) => WorldState.Branch(path);

    public static void Load(LevelInfo? info) => Open(info, isEditor: false);

    public static void Edit(LevelInfo? info) => Open(info, isEditor: true);

    /// <summary>Builds the level over the next frames. A map that cannot be loaded leads back to the menu.</summary>
    public static void LoadLevel(LevelInfo info, Action onFinish) => LevelBuild.Start(info, onFinish);

    /// <summary>Starts the ready chain.</summary>
    public static void CallOnReady()
    {
        LoadingLine.Show("");
        NetworkEvents.triggerOnReady();
        Sun.tool.OrNull()?.cycle();
    }

    public static void SaveLevel()
    {
        if (Info is not null)
            SaveLevel(Info);
    }

    /// <param name="info">Where the level objects go; everything else goes to the open level's folder.</param>
    public static void SaveLevel(LevelInfo info)
    {
        if (!IsBuilt)
        {
            DebugBrindlock.LogWarning("The level is not fully loaded, so it is not saved.");
            return;
        }

        MapDamage.SetAside(Folder);
        // A map's files refer to one another, so they count only together.
        DataFolder.WriteTogether(() =>
        {
            ChestsManager.Save();
            LevelGround.save();
            LevelObjects.SaveObjects(info);
            LevelNavigation.save();
            DialoguesManager.Instance?.Save();
        });
        onSaved?.Invoke();
    }

    /// <inheritdoc cref="NewMap.IsFreeName"/>
    public static bool CheckMapName(string? name) => NewMap.IsFreeName(name);

    /// <param name="size">A value of <see cref="ELevelSize"/>.</param>
    public static LevelInfo CreateNewMap(string name, int size) => NewMap.Create(name, (ELevelSize)size);

    public static void CreateMapper() => mapper = IsEditor ? MapPicture.CreateCamera() : null;

    /// <summary>Draws the level from above into its Map.png.</summary>
    public static void mapify() => MapPicture.Save();

    protected override void OnCreate()
    {
        Instance = this;
        WorldState.Root = Entity;
    }

    protected override void OnFrame()
    {
        if (!IsEditor || !IsBuilt)
            return;

        // Applying a record again rebuilds its house, whose props come back through the queue.
        LevelObjects.PlaceQueuedProps();
        if (Keyboard.IsHeld(Key.LeftControl) && Keyboard.WentDown(Key.S))
        {
            DebugBrindlock.Log("Saving...");
            SaveLevel();
        }
    }

    protected override void OnDestroy()
    {
        IsBuilt = isReady = false;
        LevelNavigation.Unload();
        LevelObjects.OnSceneChanged();
    }

    private static void Open(LevelInfo? info, bool isEditor)
    {
        root?.DestroyNow();
        (isReady, IsBuilt, IsEditor, Info, LevelData) = (false, false, isEditor, info, null);
        MapDamage.Clear();
        if (info is null)
        {
            LevelBuild.GiveUp("No such map found");
            return;
        }

        WorldState.triggerOnLoadLevel();
        LoadLevel(info, Finish);
    }

    private static void Finish()
    {
        DialoguesManager.Instance?.Load();
        IsBuilt = true;
        LoadingLine.Show("Finalizing...");
        DebugBrindlock.Log("Is Editor: " + IsEditor);
        Instance!.Run(AwaitConnection());
    }

    private static IEnumerable<Wait> AwaitConnection()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => RpcNetwork.LocalPlayer is { IsActive: true } && RpcNetwork.clientStarted);
        yield return Wait.Frame;
        isReady = true;
        CallOnReady();
    }
}
