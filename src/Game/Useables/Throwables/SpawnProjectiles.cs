namespace Quorzel;

/// <summary>Keeps what has been thrown.</summary>
// TODO(tools): only the link of the ready chain so far.
public sealed class SpawnProjectiles : ReadyLink
{
    public static event Action? onSpawnProjectiles;

    protected override event Action PreviousCompleted
    {
        add => SpawnVehicles.onSpawnVehiclesComplete += value;
        remove => SpawnVehicles.onSpawnVehiclesComplete -= value;
    }

    public static SpawnProjectiles? tool { get; private set; }

    /// <summary>The level root's child "projectiles".</summary>
    public static Entity? model { get; private set; }

    protected override Action? Completed => onSpawnProjectiles;
    protected override string? StepText => "Finalizing Projectiles";

    protected override void OnReady() => (tool, model) = (this, Level.Branch("projectiles"));
}
