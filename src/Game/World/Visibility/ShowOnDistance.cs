namespace Quorzel;

/// <summary>Shows its entity's mesh only while the local player is close.</summary>
public sealed class ShowOnDistance : Component
{
    public float _distance = 1f;

    protected override void OnStep() =>
        Get<MeshRenderer>().Enabled =
            Player.model.Exists() && Vector3.Distance(Player.model.Transform.Position, Transform.Position) < _distance;
}
