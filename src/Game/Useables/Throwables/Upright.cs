namespace Quorzel;

/// <summary>Keeps a glow or a plume above its parent and pointing at the sky, however the parent tumbles.</summary>
public sealed class Upright : Component
{
    /// <summary>In metres.</summary>
    public float Lift { get; set; }

    protected override void OnLateFrame() =>
        Transform.SetPose(Entity.Parent!.Transform.Position + Vector3.Up * Lift, Bursts.Upwards);
}
