namespace Quorzel;

/// <summary>Leaves a written note that can no longer be changed.</summary>
public sealed class NotePlacer : BarricadePlacer
{
    public string _noteText { get; set; } = "";

    protected override int ItemId => ItemIds.Note;
    protected override string State => Sneaky.sneak(_noteText + Note.FinishedMark);

    protected override void OnCreate() => InteractionInterface.onFinallyReady.Add(PlaceSoon);

    protected override void OnDestroy() => InteractionInterface.onFinallyReady.Remove(PlaceSoon);
}
