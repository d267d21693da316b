namespace Quorzel;

/// <summary>
/// Bends a first-person arm from its shoulder to wherever the clip has put its grip. It sits on the arm's root, which clips
/// move with the whole chain below it.
/// </summary>
public sealed class ArmReach : Component
{
    private const float BoneLength = 0.33f;

    /// <summary>An arm is never quite straight: its shoulder, which is out of sight, follows the hand instead.</summary>
    private const float LongestReach = 1.94f * BoneLength;

    public Transform grip { get; set; } = null!;
    public Transform shoulder { get; set; } = null!;
    public Transform upper { get; set; } = null!;
    public Transform lower { get; set; } = null!;
    public Transform hand { get; set; } = null!;

    /// <summary>From the eye.</summary>
    public Vector3 shoulderPlace { get; set; }

    /// <summary>The way that the elbow points.</summary>
    public Vector3 elbowSide { get; set; }

    /// <summary>From the grip.</summary>
    public Vector3 wristPlace { get; set; }

    /// <summary>Works in the root's own space, so that it also holds for mirrored arms.</summary>
    public void Reach()
    {
        var toRoot = Transform.LocalRotation.Inverted();
        var wrist = grip.LocalPosition + grip.LocalRotation.Rotate(wristPlace);
        var span = (wrist - toRoot.Rotate(shoulderPlace - Transform.LocalPosition)).Limited(LongestReach);
        var side = toRoot.Rotate(elbowSide).AlongPlane(span.Normalized()).Normalized();
        var elbow = wrist - span / 2f + side * MathF.Sqrt(BoneLength * BoneLength - span.LengthSquared() / 4f);
        var forearm = Rotations.Looking(wrist - elbow, -side);

        shoulder.LocalPosition = wrist - span;
        upper.LocalRotation = Rotations.Looking(elbow - shoulder.LocalPosition, -side);
        lower.LocalPosition = Vector3.Forward * BoneLength;
        lower.LocalRotation = upper.LocalRotation.Inverted() * forearm;
        hand.LocalPosition = forearm.Inverted().Rotate(grip.LocalPosition - elbow);
        hand.LocalRotation = forearm.Inverted() * grip.LocalRotation;
    }

    protected override void OnLateFrame() => Reach();
}
