namespace Quorzel;

/// <summary>Starts each game's quest log once the level stands; the editor keeps none.</summary>
public sealed class DialogueInteract : Component
{
    public static DialogueInteract? Instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart() => Run(StartWhenBuilt());

    private static IEnumerable<Wait> StartWhenBuilt()
    {
        yield return Wait.Until(() => Level.IsBuilt);
        if (!Level.IsEditor)
            QuestInteract.StartInitialization();
    }
}
