namespace Quorzel.Engine.Animation;

/// <summary>An entity that an <see cref="AnimationPlayer"/> poses, with the pose in which it was found.</summary>
internal sealed class Bone(Transform transform)
{
    private readonly Quaternion restRotation = transform.LocalRotation;
    private readonly Vector3 restPosition = transform.LocalPosition;
    private readonly Vector3 restScale = transform.LocalScale;
    private BonePose shown = BonePose.Rest;
    private BonePose fadeFrom = BonePose.Rest;
    private Track? track;

    public Entity Entity => transform.Entity;

    /// <summary>Whether any clip has moved it; the others are left to whoever else places them.</summary>
    public bool IsAnimated { get; private set; }

    /// <summary>Without a track the bone goes back to rest.</summary>
    public void Follow(Track? next)
    {
        (track, fadeFrom) = (next, shown);
        IsAnimated |= next is not null;
    }

    /// <summary>The next fade starts from wherever something else has left the bone.</summary>
    public void Adopt() =>
        fadeFrom = shown = shown with
        {
            Turn = restRotation.Inverted() * transform.LocalRotation,
            Move = transform.LocalPosition - restPosition,
        };

    public void Pose(float time, float fade)
    {
        var target = track?.At(time) ?? BonePose.Rest;
        var pose = fade < 1f ? fadeFrom.LerpTo(target, fade) : target;
        transform.LocalRotation = restRotation * pose.Turn;
        transform.LocalPosition = restPosition + pose.Move;
        if (pose.Scale != shown.Scale)
            transform.LocalScale = restScale * pose.Scale;
        shown = pose;
    }
}
