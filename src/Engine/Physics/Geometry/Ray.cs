/*
 * Tests one ray against boxes and convex shapes. Crosses is the cheap box test by which trees and
 * height fields skip what the ray misses, while Enters picks an exact test by padding and kind and
 * reports a Touch. The direction need not have length 1, and that is what lets a distance found in
 * local space serve unchanged in world space.
 */
using Jitter2.Collision;

namespace Quorzel.Engine.Physics;

/// <summary>A ray, and where it enters things. Distances count in lengths of the direction.</summary>
internal readonly record struct Ray(Vector3 Origin, Vector3 Direction, float Reach)
{
    /// <summary>Triangles overlap by this share of their size, so that no ray slips between two.</summary>
    private const float SeamOverlap = 1e-4f;

    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>The same ray in another space, where distances along it stay what they were.</summary>
    public Ray Transformed(in Matrix4x4 matrix) =>
        new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix), Reach);

    public bool Crosses(Bounds bounds, out float enter, out float leave)
    {
        var (near, far) = Slabs(bounds);
        // Clamping to 0 and Reach keeps the span on the ray itself, so one that starts inside the
        // box enters at 0.
        enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        leave = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, Reach));
        return enter <= leave;
    }

    /// <summary>A ray that starts inside a shape does not enter it.</summary>
    public bool Enters(in Convex shape, out Touch touch) =>
        shape switch
        {
            { Radius: > 0f } => ConvexPairs.Sweep(Convex.Sphere(Origin, 0f), Direction, Reach, shape, out touch)
                && touch.Distance > 0f,
            { Kind: ConvexKind.Box } => EntersBox(shape, out touch),
            { Kind: ConvexKind.Triangle } => EntersTriangle(shape.Origin, shape.X, shape.Y, out touch),
            _ => EntersHull(shape, out touch),
        };

    /// <summary>Only from the front.</summary>
    public bool EntersTriangle(Vector3 corner, Vector3 edge1, Vector3 edge2, out Touch touch)
    {
        touch = default;
        var normal = Vector3.Cross(edge1, edge2);
        // Positive only when the ray runs against the normal. This rejects back faces and parallel
        // rays, and keeps the divisions below from dividing by zero.
        var facing = -Vector3.Dot(Direction, normal);
        if (facing <= 0f)
            return false;

        var offset = Origin - corner;
        var distance = Vector3.Dot(offset, normal) / facing;
        if (distance < 0f || distance > Reach)
            return false;

        // The hit is corner + u * edge1 + v * edge2. With edges (1, 0, 0) and (0, 0, -1), offset
        // (0.25, 2, -0.5) and direction (0, -1, 0), distance is 2, u 0.25 and v 0.5.
        var across = Vector3.Cross(offset, Direction);
        var (u, v) = (Vector3.Dot(edge2, across) / facing, -Vector3.Dot(edge1, across) / facing);
        if (u < -SeamOverlap || v < -SeamOverlap || u + v > 1f + SeamOverlap)
            return false;

        touch = new Touch(At(distance), Vector3.Normalize(normal), distance);
        return true;
    }

    private (Vector3 Near, Vector3 Far) Slabs(Bounds bounds)
    {
        // A zero component is replaced by a tiny one, which avoids 0 times infinity. Parallel to a
        // slab from -1 to 1, a start at 0 gives about -1e20 and 1e20, so the slab sets no limit; a
        // start at 2 gives two negative values, a miss.
        var rate = Vector3.One / Vector3.CopySign(Vector3.Max(Vector3.Abs(Direction), new Vector3(1e-20f)), Direction);
        var (toMin, toMax) = ((bounds.Min - Origin) * rate, (bounds.Max - Origin) * rate);
        return (Vector3.Min(toMin, toMax), Vector3.Max(toMin, toMax));
    }

    private bool EntersBox(in Convex box, out Touch touch)
    {
        // The face vectors are the inverse of the edges: their dot products give coordinates in
        // which the box, sheared or not, is the cube from -1 to 1.
        var volume = Vector3.Dot(box.X, Vector3.Cross(box.Y, box.Z));
        var faceX = Vector3.Cross(box.Y, box.Z) / volume;
        var faceY = Vector3.Cross(box.Z, box.X) / volume;
        var faceZ = Vector3.Cross(box.X, box.Y) / volume;
        var local = new Ray(InBox(Origin - box.Origin), InBox(Direction), Reach);
        var (near, far) = local.Slabs(new Bounds(-Vector3.One, Vector3.One));
        var enter = MathF.Max(near.X, MathF.Max(near.Y, near.Z));
        touch = default;
        // Written as a negation so that NaN, which a box without volume can produce, counts as a
        // miss. A start inside gives a negative enter and misses too.
        if (!(enter >= 0f && enter <= MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, Reach))))
            return false;

        // The slab entered last is the face that is hit; its normal is then turned against the
        // ray.
        var face =
            enter == near.X ? faceX
            : enter == near.Y ? faceY
            : faceZ;
        touch = new Touch(At(enter), Vector3.Normalize(Vector3.Dot(face, Direction) < 0f ? face : -face), enter);
        return true;

        Vector3 InBox(Vector3 v) => new(Vector3.Dot(v, faceX), Vector3.Dot(v, faceY), Vector3.Dot(v, faceZ));
    }

    private bool EntersHull(in Convex hull, out Touch touch)
    {
        // The origin is made relative because support points are. The touch is filled in even on a
        // miss, so only the result tells whether it counts.
        var isHit = NarrowPhase.RayCast(hull, Origin - hull.Origin, Direction, out var distance, out var normal);
        touch = new Touch(At(distance), normal, distance);
        return isHit && distance > 0f && distance <= Reach;
    }
}
