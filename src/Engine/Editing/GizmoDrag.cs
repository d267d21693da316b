namespace Quorzel.Engine.Editing;

/// <summary>
/// One drag of a gizmo handle: from the pointer ray at the press and the ray now, the new poses of every target.
/// Everything is measured from the press, so that a drag back to where it began restores the targets exactly.
/// </summary>
public sealed class GizmoDrag
{
    /// <summary>Pointer pixels to the right that double an object's size on the uniform handle.</summary>
    public const float UniformScalePixels = 200f;
    public const float SmallestScale = 0.01f;

    private readonly GizmoHandle handle;
    private readonly Vector3 origin;
    private readonly Vector3 axis;
    private readonly float handleLength;
    private readonly (Entity Entity, Vector3 Position, Quaternion Rotation, Vector3 Scale)[] start;
    private readonly float startAlong;
    private readonly Vector3 startArm;
    private readonly float startPointerX;

    /// <param name="origin">Where the handles stand.</param>
    /// <param name="axes">The gizmo's three unit axes in the world.</param>
    /// <param name="handleLength">How long an arrow is, in metres, at the press.</param>
    public GizmoDrag(
        GizmoHandle handle,
        IReadOnlyList<Entity> targets,
        Vector3 origin,
        Vector3[] axes,
        float handleLength,
        PointerRay pointer,
        float pointerX
    )
    {
        this.handle = handle;
        this.origin = origin;
        this.handleLength = handleLength;
        axis = handle.IsUniform ? Vector3.Zero : axes[handle.Axis];
        start =
        [
            .. targets.Select(each =>
                (each, each.Transform.Position, each.Transform.Rotation, each.Transform.LocalScale)
            ),
        ];
        startAlong = Along(pointer);
        startArm = ArmOnPlane(pointer) ?? Vector3.Zero;
        startPointerX = pointerX;
    }

    public GizmoHandle Handle => handle;

    /// <summary>Metres, degrees and scale factors are rounded to these steps while they are set above zero.</summary>
    public (float Metres, float Degrees, float Factor) Snap { get; set; }

    /// <summary>Poses the targets for the pointer as it is now.</summary>
    public void Follow(PointerRay pointer, float pointerX)
    {
        switch (handle.Action)
        {
            case GizmoAction.Move:
                MoveBy(axis * Step(Along(pointer) - startAlong, Snap.Metres));
                break;
            case GizmoAction.Rotate:
                if (ArmOnPlane(pointer) is { } arm)
                    TurnBy(Step(SignedAngle(startArm, arm), Snap.Degrees));
                break;
            case GizmoAction.Scale:
                var stretch = handle.IsUniform
                    ? (pointerX - startPointerX) / UniformScalePixels
                    : (Along(pointer) - startAlong) / handleLength;
                ScaleBy(MathF.Max(SmallestScale, 1f + Step(stretch, Snap.Factor)));
                break;
        }
    }

    private void MoveBy(Vector3 offset)
    {
        foreach (var (entity, position, _, _) in start)
            entity.Transform.Position = position + offset;
    }

    private void TurnBy(float degrees)
    {
        var turn = Rotations.Around(axis, degrees);
        foreach (var (entity, position, rotation, _) in start)
        {
            entity.Transform.Position = origin + turn.Rotate(position - origin);
            entity.Transform.Rotation = Quaternion.Normalize(turn * rotation);
        }
    }

    /// <summary>Along one axis, each target stretches its own axis of that number, and moves away from the handle.</summary>
    private void ScaleBy(float factor)
    {
        foreach (var (entity, position, _, scale) in start)
        {
            var offset = position - origin;
            if (handle.IsUniform)
            {
                entity.Transform.LocalScale = scale * factor;
                entity.Transform.Position = origin + offset * factor;
                continue;
            }

            entity.Transform.LocalScale = WithAxis(scale, handle.Axis, scale[handle.Axis] * factor);
            var along = Vector3.Dot(offset, axis);
            entity.Transform.Position = origin + offset + axis * along * (factor - 1f);
        }
    }

    /// <summary>How far along the handle's axis the pointer ray passes closest to it.</summary>
    private float Along(PointerRay pointer)
    {
        if (handle.IsUniform)
            return 0f;

        var across = origin - pointer.Origin;
        var facing = Vector3.Dot(axis, pointer.Direction);
        var parallel = 1f - facing * facing;
        if (parallel < 1e-6f)
            return 0f;

        return (facing * Vector3.Dot(across, pointer.Direction) - Vector3.Dot(across, axis)) / parallel;
    }

    /// <summary>Where the pointer ray meets the ring's plane, from the handle; null when it runs along the plane.</summary>
    private Vector3? ArmOnPlane(PointerRay pointer)
    {
        if (handle.Action != GizmoAction.Rotate)
            return null;

        var facing = Vector3.Dot(axis, pointer.Direction);
        if (MathF.Abs(facing) < 1e-4f)
            return null;

        var distance = Vector3.Dot(origin - pointer.Origin, axis) / facing;
        return pointer.Origin + pointer.Direction * distance - origin;
    }

    private float SignedAngle(Vector3 from, Vector3 to)
    {
        var radians = MathF.Atan2(Vector3.Dot(Vector3.Cross(from, to), axis), Vector3.Dot(from, to));
        return float.RadiansToDegrees(radians);
    }

    private static float Step(float value, float step) => step > 0f ? MathF.Round(value / step) * step : value;

    private static Vector3 WithAxis(Vector3 vector, int axis, float value)
    {
        vector[axis] = value;
        return vector;
    }
}
