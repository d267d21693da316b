namespace Quorzel;

/// <summary>
/// Draws a terrain brush's reach as a ring that lies on the ground, or at the brush's own height while it flattens,
/// and keeps the line and the marks in the middle of one size on the screen however far the camera is.
/// </summary>
public sealed class BrushRing : Component
{
    private const int Corners = 64;

    /// <summary>The ring stands this far above what it lies on, so that the ground does not swallow it.</summary>
    private const float LiftMetres = 0.3f;

    private static readonly LayerMask Land = LayerMask.Of(Layers.Ground, Layers.Ground2);

    /// <summary>At a scale of 1, in metres.</summary>
    public float radius = 3f;

    /// <summary>The line's width in metres for each metre from the camera.</summary>
    public float widthPerMetre = 0.006f;

    /// <summary>The scale of the marks in the middle for each metre from the camera.</summary>
    public float markPerMetre = 0.04f;

    /// <summary>The ring lies flat at the brush's height instead of on the ground.</summary>
    public bool isLevel;

    private readonly List<Vector3> points = [.. new Vector3[Corners + 1]];
    private LineRenderer line = null!;

    protected override void OnCreate()
    {
        line = Get<LineRenderer>();
        line.IsInWorldSpace = true;
        line.Points = points;
    }

    protected override void OnLateFrame()
    {
        var (centre, scale) = (Transform.Position, Transform.LocalScale.X);
        var away = Camera.Main is { } camera ? Vector3.Distance(camera.Transform.Position, centre) : 1f;
        line.Width = widthPerMetre * away;
        foreach (var mark in Entity.Children)
            mark.Transform.LocalScale = new Vector3(markPerMetre * away / scale);
        for (var corner = 0; corner <= Corners; corner++)
        {
            var angle = corner * MathF.Tau / Corners;
            var point = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius * scale;
            points[corner] = point with { Y = (isLevel ? centre.Y : GroundUnder(point)) + LiftMetres };
        }
    }

    private static float GroundUnder(Vector3 point) =>
        Cast.Ray(point with { Y = Level.TERRAIN + 1f }, Vector3.Down, Level.TERRAIN + 2f, Land, out var hit)
            ? hit.Point.Y
            : point.Y;
}
