namespace Quorzel.Engine.Graphics;

/// <summary>
/// Tells whether the ground hides a box from a view, by following lines from the eye to points spread over the box's top:
/// a thing in the box that could be seen would be seen along one of them. Far ground is drawn coarser than its heights, so
/// a line counts as hidden only where it passes well under them.
/// </summary>
internal sealed class TerrainHorizon
{
    /// <summary>Nearer than this, a box is not worth the test, and a mistake would be plain to see.</summary>
    private const float NearestMetres = 60f;

    /// <summary>Apart, at most, on a box's top.</summary>
    private const float PointSpacingMetres = 16f;
    private const int MostPointsAlong = 6;

    /// <summary>Along a line, the first step and its growth with distance: far ridges are broad.</summary>
    private const float StepMetres = 4f;
    private const float StepPerMetre = 0.04f;

    /// <summary>How far under the ground a line has to pass, and the more for each metre of distance from the eye.</summary>
    private const float SlackMetres = 1.5f;
    private const float SlackPerMetre = 0.015f;

    private Terrain? ground;
    private Vector3 eye;

    /// <summary>Takes the ground under the eye of a perspective view, or none when the eye is under it or looks straight down.</summary>
    public void Aim(Viewpoint view)
    {
        (ground, eye) = (view.IsOrthographic ? null : Terrain.At(view.Eye), view.Eye);
        if (ground is { Heights: not null } terrain && terrain.HeightAt(eye) < eye.Y)
            return;
        ground = null;
    }

    public bool Hides(Bounds box)
    {
        if (ground is null || Vector3.Distance(eye, box.NearestPoint(eye)) < NearestMetres)
            return false;

        // The middle first, since a box that is seen is most often seen there.
        if (!IsUnderground(box.Center with { Y = box.Max.Y }))
            return false;

        var (columns, rows) = (PointsAlong(box.Size.X), PointsAlong(box.Size.Z));
        for (var i = 0; i < columns * rows; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (u, v) = (column / (columns - 1f), row / (rows - 1f));
            var top = new Vector3(float.Lerp(box.Min.X, box.Max.X, u), box.Max.Y, float.Lerp(box.Min.Z, box.Max.Z, v));
            if (!IsUnderground(top))
                return false;
        }
        return true;
    }

    private static int PointsAlong(float metres) =>
        Math.Clamp((int)MathF.Ceiling(metres / PointSpacingMetres) + 1, 2, MostPointsAlong);

    private bool IsUnderground(Vector3 target)
    {
        var (corner, size) = (ground!.Transform.Position, ground.Heights!.Size);
        var length = new Vector2(target.X - eye.X, target.Z - eye.Z).Length();
        for (var along = StepMetres; along < length; along += StepMetres + StepPerMetre * along)
        {
            var point = Vector3.Lerp(eye, target, along / length);
            var (x, z) = (point.X - corner.X, point.Z - corner.Z);
            if (x < 0f || z < 0f || x > size || z > size)
                return false;
            if (corner.Y + ground.Heights.HeightAt(x, z) > point.Y + SlackMetres + SlackPerMetre * along)
                return true;
        }
        return false;
    }
}
