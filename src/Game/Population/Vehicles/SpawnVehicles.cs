namespace Quorzel;

/// <summary>Keeps the vehicles of the level.</summary>
// TODO(vehicles): only the link of the ready chain so far.
public sealed class SpawnVehicles : ReadyLink
{
    public static event Action? onSpawnVehiclesComplete;

    protected override event Action PreviousCompleted
    {
        add => SpawnStructures.onSpawnStructures += value;
        remove => SpawnStructures.onSpawnStructures -= value;
    }

    public static SpawnVehicles? tool { get; private set; }

    /// <summary>The level root's child "vehicles".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnVehiclesComplete;
    protected override string? StepText => "Finalizing Vehicles";

    public static bool initialized { get; set; }

    public static void save() { }

    protected override void OnReady() => (tool, model, initialized) = (this, Level.Branch("vehicles"), true);
}
