namespace Quorzel;

/// <summary>On the master: a crate that anyone may use, which may be hidden behind a map chest or a car's boot.</summary>
internal sealed class CrateContainer(ServerBarricade record) : Container
{
    /// <summary>How far a chest's hidden crate may lie from where its placer put it: the record is snapped to the millimetre.</summary>
    private const float HiddenCrateMetres = 0.01f;

    private Entity? front;
    private bool isFrontKnown;

    public override object Thing => record;

    /// <summary>The chest or boot that a hidden crate opens from, which is where the player stands; a boot moves with its car.</summary>
    public override Vector3 Place => Front() is { } chest && chest.Exists() ? chest.Transform.Position : Position;

    public override bool IsThere => SpawnBarricades.RecordAt(Position) == record;

    private Vector3 Position => record.position.ToVector3();

    public override InventoryGrid Read() => InteractionInterface.GetCrateGrid(record.state, $"{record.id}");

    public override void Write(InventoryGrid contents)
    {
        record.state = contents.ToString();
        InteractionInterface.TellAll(nameof(BarricadeAnswers.tellCrateState), Position, record.state);
    }

    /// <summary>Searched once, since a level has many placers.</summary>
    private Entity? Front()
    {
        if (!isFrontKnown)
            (front, isFrontKnown) = (FindChest()?.Entity, true);
        return front;
    }

    private ChestPlacer? FindChest() =>
        Scene
            .Current.FindAll<ChestPlacer>()
            .FirstOrDefault(chest =>
                chest.Initialized && Vector3.Distance(chest.chestPos, Position) <= HiddenCrateMetres
            );
}
