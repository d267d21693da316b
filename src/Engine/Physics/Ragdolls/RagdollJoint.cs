namespace Quorzel.Engine.Physics;

/// <summary>
/// How far a bone of a <see cref="Ragdoll"/> may turn against the bone above it. The limits count from the pose that the
/// bone had when the ragdoll was created. A bone without this component gets the values below.
/// </summary>
public sealed class RagdollJoint : Component
{
    internal static readonly RagdollJoint Standard = new();

    /// <summary>How far the bone may lean in any direction, in degrees.</summary>
    public float Swing { get; set; } = 60f;

    /// <summary>How far it may turn about its own length, in degrees.</summary>
    public float Twist { get; set; } = 25f;

    /// <summary>Makes it a knee or an elbow instead: the least and the most degrees about <see cref="HingeAxis"/>.</summary>
    public Vector2? Hinge { get; set; }

    /// <summary>In the bone's own space.</summary>
    public Vector3 HingeAxis { get; set; } = Vector3.Right;
}
