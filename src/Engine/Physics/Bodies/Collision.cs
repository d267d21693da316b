namespace Quorzel.Engine.Physics;

/// <summary>A blow that a body has taken.</summary>
/// <param name="Other">What it struck; of another free body, the first collider.</param>
/// <param name="Normal">Away from what it struck.</param>
/// <param name="Speed">How fast the two were closing, in metres per second.</param>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal, float Speed);
