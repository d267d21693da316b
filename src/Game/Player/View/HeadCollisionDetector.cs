namespace Quorzel;

/// <summary>Notices when the camera is pushed into something solid.</summary>
public sealed class HeadCollisionDetector : Component
{
    public float _radius { get; set; } = 0.1f;
    public LayerMask _detectionLayers { get; set; }

    public bool IsInsideWall { get; private set; }

    protected override void OnStep() => IsInsideWall = Overlap.Sphere(Transform.Position, _radius, _detectionLayers);
}
