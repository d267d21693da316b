namespace Quorzel;

/// <summary>Shows its entity's mesh only while the local player is close.</summary>
public sealed class ShowOnDistance : Component
{
    public float _distance = 1f;

    protected override void OnStep() =>
        Get<MeshRenderer>().Enabled =
            WorldState.PlayerModel.Exists()
            && Vector3.Distance(WorldState.PlayerModel.Transform.Position, Transform.Position) < _distance;
}
