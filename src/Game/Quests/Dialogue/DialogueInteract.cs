namespace Quorzel;

/// <summary>
/// Starts each game's quest log once the level stands, and shows the start screen the first time a map is played; the
/// editor keeps neither.
/// </summary>
public sealed class DialogueInteract : Component
{
    /// <summary>How often the runtime is asked whether a full collection would pay.</summary>
    private const float CollectionSeconds = 200f;

    public static DialogueInteract? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        Every(CollectionSeconds, CollectGarbage);
        Run(StartWhenBuilt());
    }

    private IEnumerable<Wait> StartWhenBuilt()
    {
        yield return Wait.Until(() => Level.IsBuilt);
        if (Level.IsEditor)
            yield break;

        QuestInteract.StartInitialization();
        if (ServerSetting.dedicated)
            yield break;

        // The report lies over the world, so it waits for the player's screen to come up.
        yield return Wait.Until(() => Hud.screen is not null);
        if (StartScreen.IsDue)
            Run(StartScreen.Type());
    }

    /// <summary>
    /// The runtime collects by itself, and a forced full collection would stop the frame for as long as it takes. So a
    /// long game only asks it, now and then, to collect in the background, which it does when that would hand memory back.
    /// </summary>
    private static void CollectGarbage() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false, compacting: false);
}
