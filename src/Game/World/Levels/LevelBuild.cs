/*
 * Builds a level in two stages: BuildGround runs at once, then the objects load over many frames
 * in a coroutine on the level. Attempt wraps both stages, so that an exception in either ends in
 * GiveUp. The coroutine needs Level.Instance, which exists only once BuildGround has instantiated
 * the level root.
 */
namespace Quorzel;

/// <summary>The steps that turn a map folder into a level, and the way out when one of them fails.</summary>
internal static class LevelBuild
{
    public static void Start(LevelInfo info, Action onFinish)
    {
        if (Attempt(info, () => BuildGround(info)))
            Level.Instance!.Run(Guarded(info, LevelObjects.LoadObjectsCoroutine(info, onFinish)));
    }

    /// <summary>Leaves the game with a message for the title screen. A level that never became ready is not saved.</summary>
    public static void GiveUp(string message)
    {
        DebugBrindlock.LogWarning(message);
        // There is no root yet when the failure comes before the root is instantiated, or when no
        // map was found at all.
        Level.root?.DestroyNow();
        NetworkChat.notification = message;
        NetworkTools.Leave();
    }

    private static void BuildGround(LevelInfo info)
    {
        // Set before anything else, since Level.size is looked up from it.
        Level.LevelData = info.GetLevelData() ?? throw new MapFileException(LevelInfo.DataPath, "is missing");
        // A size byte outside the enum, such as 9, has no entry in the extents table and yields 0.
        if (Level.size == 0)
            throw new MapFileException(LevelInfo.DataPath, "names no known size");

        EnsureDescriptor(info);
        DebugBrindlock.Log("Loaded level: " + Level.GlobalName);

        LoadingLine.Show("Trying to instance game hierarchy content.");
        // Creating the root runs Level.OnCreate, which registers it as the instance and as the
        // world's root.
        Content.Instantiate(Prefabs.LevelRoot, setUp: root => root.Name = Level.RootName);
        Level.CreateMapper();

        LoadingLine.Show("Trying to load chests.");
        ChestsManager.Load();
        LoadingLine.Show("Trying to initialize objects hierarchy.");
        LevelObjects.OnSceneChanged();
        LoadingLine.Show("Trying to load navigation.");
        LevelNavigation.load();
        LoadingLine.Show("Trying to load ground.");
        LevelGround.load(Level.size);
        LoadingLine.Show("Trying to load objects.");
    }

    private static void EnsureDescriptor(LevelInfo info)
    {
        LoadingLine.Show("Trying to create maps folder.");
        DataFolder.CreateFolder(MapsLoader.path);
        LoadingLine.Show("Trying to create map folder.");
        DataFolder.CreateFolder(info.Folder.Path);
        LoadingLine.Show("Trying to deserialize map info.");
        // Only an absent or empty descriptor is replaced; one with any content is kept without
        // being parsed here.
        if (info.Folder.ReadBytes(Level.INFO_PATH) is { Length: > 0 })
            return;

        LoadingLine.Show("Incorrect info, trying to create new one.");
        info.Save();
    }

    /// <summary>
    /// Steps the routine by hand, because C# allows no yield inside a try block that has a catch.
    /// Each MoveNext runs within Attempt, and the yield stays outside.
    /// </summary>
    private static IEnumerable<Wait> Guarded(LevelInfo info, IEnumerable<Wait> routine)
    {
        using var steps = routine.GetEnumerator();
        var goesOn = true;
        // Two things end the loop: Attempt returns false after a failure, and goesOn turns false
        // when the routine has run out.
        while (Attempt(info, () => goesOn = steps.MoveNext()) && goesOn)
            yield return steps.Current;
    }

    private static bool Attempt(LevelInfo info, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception exception)
        {
            // Whatever went wrong, the player must not be left on the loading screen.
            if (exception is not MapFileException)
                Log.Error($"Loading the map {info.name}", exception);
            // The message of any exception reaches the player, but only unexpected ones are also
            // logged as errors above.
            GiveUp($"The map \"{info.name}\" cannot be loaded: {exception.Message}");
            return false;
        }
    }
}
