namespace Quorzel.Engine.Graphics;

/// <summary>A renderer of flat pieces that turn towards the camera, and so are laid out anew for each picture.</summary>
public abstract class SpriteRenderer : Renderer
{
    public static IReadOnlyList<SpriteRenderer> Live => Stage.Current.Get<Roll>().Members;

    /// <summary>Adds four corners for each piece, in world space.</summary>
    public abstract void LayOut(Viewpoint view, List<Vertex> corners);

    protected override void OnEnable() => Stage.Current.Get<Roll>().Members.Add(this);

    protected override void OnDisable() => Stage.Current.Get<Roll>().Members.Remove(this);

    /// <summary>A piece that reaches from its centre by <paramref name="right"/> and <paramref name="up"/> both ways.</summary>
    private protected static void AddPiece(List<Vertex> corners, Vector3 center, Vector3 right, Vector3 up, Color color)
    {
        var packed = color.Pack();
        corners.Add(new Vertex(center - right + up, Vector3.Up, packed, new Vector2(0f, 0f)));
        corners.Add(new Vertex(center + right + up, Vector3.Up, packed, new Vector2(1f, 0f)));
        corners.Add(new Vertex(center + right - up, Vector3.Up, packed, new Vector2(1f, 1f)));
        corners.Add(new Vertex(center - right - up, Vector3.Up, packed, new Vector2(0f, 1f)));
    }

    /// <summary>A band between two points, turned about its length towards the eye.</summary>
    private protected static void AddBand(
        List<Vertex> corners,
        Vector3 eye,
        Vector3 from,
        Vector3 to,
        float width,
        Color color
    )
    {
        var (center, up) = ((from + to) / 2f, (to - from) / 2f);
        AddPiece(corners, center, Vector3.Cross(up, center - eye).Normalized() * (width / 2f), up, color);
    }

    private sealed class Roll : StageSystem
    {
        public List<SpriteRenderer> Members { get; } = [];
    }
}
