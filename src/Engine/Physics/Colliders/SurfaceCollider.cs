/*
 * Carries each query into the collider's own space with the inverse matrix that Place stores, lets
 * the subclass answer there, and carries only the hit back. Place therefore has to run before
 * Collect or Raycast.
 */
namespace Quorzel.Engine.Physics;

/// <summary>A collider made of triangles, which stay in its own space. Rays hit their fronts only.</summary>
public abstract class SurfaceCollider : Collider
{
    private Matrix4x4 toLocal;

    private protected SurfaceCollider() { }

    internal sealed override void Collect(Bounds area, List<Piece> pieces) =>
        CollectLocal(area.Transformed(toLocal), pieces);

    internal sealed override bool Raycast(in Ray ray, out Touch touch)
    {
        if (!RaycastLocal(ray.Transformed(toLocal), out touch))
            return false;

        // The transposed inverse keeps normals perpendicular under uneven scale: with x doubled, a
        // local (1, 1, 0) becomes (0.5, 1, 0) before it is normalized.
        var normal = Vector3.TransformNormal(touch.Normal, Matrix4x4.Transpose(toLocal));
        touch = new Touch(ray.At(touch.Distance), Vector3.Normalize(normal), touch.Distance);
        return true;
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, gives empty bounds.
    /// </summary>
    private protected sealed override Bounds Place(in Matrix4x4 matrix) =>
        Matrix4x4.Invert(matrix, out toLocal) ? LocalBounds().Transformed(matrix) : Bounds.Empty;

    private protected abstract Bounds LocalBounds();

    private protected abstract void CollectLocal(Bounds area, List<Piece> pieces);

    private protected abstract bool RaycastLocal(Ray ray, out Touch touch);
}
