namespace Quorzel.Engine.Physics;

/// <summary>Where a shape meets an obstacle, or comes nearest to it.</summary>
/// <param name="Point">On the obstacle.</param>
/// <param name="Normal">Away from the obstacle.</param>
/// <param name="Distance">The way travelled, or the gap that is left.</param>
internal readonly record struct Touch(Vector3 Point, Vector3 Normal, float Distance);
