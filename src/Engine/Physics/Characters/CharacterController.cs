namespace Quorzel.Engine.Physics;

/// <summary>
/// An upright capsule that goes where it is told as far as the world lets it: it slides along walls, climbs steps and
/// keeps to the ground on the way down. Gravity is the caller's job. Set the entity's position to teleport it, and
/// <see cref="CapsuleCollider.Height"/> and <see cref="CapsuleCollider.Center"/> to resize it.
/// Free bodies pass through it, and it passes through ragdolls.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    private readonly Surroundings surroundings = new();

    /// <summary>Two metres tall, with its feet at the entity's position.</summary>
    public CharacterController() => (Center, Height, Radius) = (Vector3.Up, 2f, 0.3f);

    /// <summary>The steepest ground that it can stand on and walk up, in degrees.</summary>
    public float SlopeLimit { get; set; } = 50f;

    /// <summary>The highest ledge that it walks onto, and the deepest that it steps down without falling.</summary>
    public float StepHeight { get; set; } = 0.4f;

    /// <summary>What the last move left it standing on.</summary>
    public Hit? Ground { get; private set; }

    public bool IsGrounded => Ground is not null;

    /// <summary>Whether the last move went down a bank that is a little too steep to stand on.</summary>
    public bool IsSlipping { get; private set; }

    /// <summary>Whether the last move was stopped on its way up.</summary>
    public bool HitCeiling { get; private set; }

    /// <summary>Two that jostle do not stop one another, so that a crowd never jams in a doorway.</summary>
    internal bool Jostles { get; set; }

    /// <summary>The way out of those that it jostled with in the last move.</summary>
    internal Vector3 Crowding => surroundings.Crowding;

    /// <summary>Returns how far it really moved. While it is disabled it stays where it is.</summary>
    public Vector3 Move(Vector3 motion)
    {
        if (World is null || !motion.IsFinite() || AsConvex(Transform.Matrix) is not { } capsule)
            return Vector3.Zero;

        surroundings.Gather(World, this, capsule, motion);
        var stride = new Stride(surroundings, capsule, MathF.Cos(float.DegreesToRadians(SlopeLimit)), StepHeight);
        stride.Take(motion, IsGrounded);
        (Ground, IsSlipping, HitCeiling) = (stride.Ground, stride.Slipped, stride.HitCeiling);
        Transform.Position += stride.Offset;
        return stride.Offset;
    }

    internal override Convex? AsConvex(in Matrix4x4 matrix)
    {
        var center = matrix.Translation + Center;
        var half = Vector3.Up * MathF.Max(0f, Height / 2f - Radius);
        return Convex.Capsule(center - half, center + half, Radius);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (Ground, IsSlipping) = (null, false);
    }
}
