namespace Quorzel.Engine.Physics;

/// <summary>A convex collider as a whole, or one triangle of a mesh or height field, in world space.</summary>
/// <param name="Index">Tells the pieces of one collider apart.</param>
internal readonly record struct Piece(Collider Collider, int Index, Convex Shape)
{
    public Bounds Bounds { get; } = Shape.Bounds;
}
