namespace Quorzel;

/// <summary>Keeps a beam or a piece of rope stretched between two points.</summary>
public sealed class SplineConnector : Component
{
    private const float RetreatMetresPerSecond = 3f;
    private const float ReturnRatePerSecond = 5f;

    public Transform? pointA;
    public Transform? pointB;

    /// <summary>Gives way along its own z axis while the two are too close together.</summary>
    public Transform? pointC;
    public float minSize;
    public float offset;
    public bool fixRotation;
    public float fixedRotation;
    public int numSegments = 2;

    protected override void OnLateFrame()
    {
        if (pointA?.Entity.Exists() != true || pointB?.Entity.Exists() != true)
            return;

        var span = pointB.Position - pointA.Position;
        var euler = Rotations.Looking(span).ToEuler();
        Transform.Position = pointA.Position + span * (numSegments / 2) / Math.Max(numSegments, 1);
        Transform.Euler = fixRotation ? euler with { Z = fixedRotation } : euler;
        Transform.LocalScale = Transform.LocalScale with { Z = span.Length() };
        if (span.Length() < minSize + offset)
            pointC?.LocalPosition += Vector3.Back * RetreatMetresPerSecond * Clock.Delta;
        else if (span.Length() > minSize)
            pointC?.LocalPosition = pointC.LocalPosition.LerpTo(Vector3.Zero, ReturnRatePerSecond * Clock.Delta);
    }
}
