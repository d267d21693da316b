namespace Quorzel.Engine.Graphics;

/// <summary>A band through its points, such as a bow string or a tracer, in the colour of its tint.</summary>
public sealed class LineRenderer : SpriteRenderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Otherwise the points move with the entity.</summary>
    public bool IsInWorldSpace { get; set; }

    /// <summary>In metres.</summary>
    public float Width { get; set; } = 0.02f;

    public override Bounds WorldBounds
    {
        get
        {
            var bounds = Bounds.Empty;
            for (var i = 0; i < Points.Count; i++)
                bounds = bounds.Including(WorldPoint(i));
            return bounds.IsEmpty ? bounds : bounds.Grown(Width);
        }
    }

    public override void LayOut(Viewpoint view, List<Vertex> corners)
    {
        for (var i = 1; i < Points.Count; i++)
            AddBand(corners, view.Eye, WorldPoint(i - 1), WorldPoint(i), Width, Tint);
    }

    private Vector3 WorldPoint(int index) => IsInWorldSpace ? Points[index] : Transform.ToWorldPoint(Points[index]);
}
