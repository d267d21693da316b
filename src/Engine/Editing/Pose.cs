namespace Quorzel.Engine.Editing;

/// <summary>An entity's pose in its parent's space, exactly as set, so that taking a change back restores it bit for bit.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Pose Of(Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    public void ApplyTo(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }
}
