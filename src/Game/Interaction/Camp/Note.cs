namespace Quorzel;

/// <summary>A sheet that anyone can write on, unless it is finished, as those of the map are.</summary>
public sealed class Note : BarricadeInteractable
{
    public const string FinishedMark = "<finished>";
    public const int MostLetters = 1000;

    /// <summary>The masked text.</summary>
    public string state { get; private set; } = "";

    public static bool IsFinished(string masked) => Sneaky.expose(masked).Contains(FinishedMark);

    public override string hint() => IsFinished(state) ? "Read" : "Write";

    public override void trigger()
    {
        Interact.ShowNote(Sneaky.expose(state));
        Interact.interact(Entity);
    }

    public void write(string text)
    {
        if (!IsFinished(state))
            InteractionInterface.sendNote(Place, text);
    }

    public void setState(string masked) => state = masked;

    protected override void OnStart() => InteractionInterface.requestNote(Place);
}
