namespace Quorzel;

/// <summary>A place to shelter in while the sky is red.</summary>
public sealed class SafeZone : Component
{
    /// <summary>In metres.</summary>
    public float radius { get; set; } = 10f;

    public void CheckZone() =>
        Sun.inSafeZone =
            WorldState.PlayerModel.Exists()
            && Vector3.Distance(WorldState.PlayerModel.Transform.Position, Transform.Position) < radius;

    protected override void OnStart() => Sun.safeZones.Add(this);

    protected override void OnDestroy() => Sun.safeZones.Remove(this);
}
