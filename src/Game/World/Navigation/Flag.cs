namespace Quorzel;

/// <summary>A rectangle of the level in which creatures can find their way, as the editor shows and bakes it.</summary>
public sealed class Flag
{
    public const float MIN_SIZE = 32f;
    public const float MAX_SIZE = 1024f;

    /// <summary>Creatures wade this deep.</summary>
    private const float WadingMetres = 1.25f;
    private const float PreviewLiftMetres = 0.1f;

    private static readonly NavSettings Walker = new()
    {
        Layers = LayerMask.Of(
            Layers.World,
            Layers.Prop,
            Layers.Nav,
            Layers.Global,
            Layers.Resource,
            Layers.Ground,
            Layers.Environment
        ),
    };

    /// <param name="graph">What was baked for it before.</param>
    internal Flag(Entity model, NavMesh? graph)
    {
        (this.model, this.graph, point) = (model, graph, model.Transform.Position);
        model.Name = "Flag";
        buildMesh();
        updateNavmesh();
    }

    /// <summary>Its children "Area", "Bounds" and "Navmesh" show it.</summary>
    public Entity model { get; }
    public Vector3 point { get; set; }

    /// <summary>From west to east, as a fraction of the way from <see cref="MIN_SIZE"/> to <see cref="MAX_SIZE"/>.</summary>
    public float width { get; set; }

    /// <summary>From south to north, as a fraction like <see cref="width"/>.</summary>
    public float height { get; set; }

    /// <summary>Null until it is baked.</summary>
    public NavMesh? graph { get; private set; }

    /// <summary>Its tile file is out of date.</summary>
    public bool needsNavigationSave { get; set; }

    /// <summary>What a bake takes in: its rectangle, from wading depth up.</summary>
    public Bounds Box
    {
        get
        {
            var bottom = Level.HasSea ? Ocean.level - WadingMetres : 0f;
            return new Bounds(
                (point - Sides / 2f) with
                {
                    Y = bottom,
                },
                (point + Sides / 2f) with
                {
                    Y = Level.TERRAIN,
                }
            );
        }
    }

    private Vector3 Sides => new(Scalar.Lerp(MIN_SIZE, MAX_SIZE, width), 0f, Scalar.Lerp(MIN_SIZE, MAX_SIZE, height));

    public static float FractionOf(float sideMetres) => Scalar.Progress(MIN_SIZE, MAX_SIZE, sideMetres);

    /// <summary>Draws its two rectangles again.</summary>
    public void buildMesh()
    {
        DrawRectangle("Area", Sides);
        DrawRectangle("Bounds", Sides + LevelNavigation.BOUNDS_SIZE);
    }

    public void bakeNavigation()
    {
        graph = NavMesh.Bake(Box, Walker);
        needsNavigationSave = true;
        LevelNavigation.updateBounds();
        updateNavmesh();
    }

    public void setEnabled(bool isEnabled) => model.IsActive = isEnabled;

    /// <summary>The tiles of a graph, row by row from the south.</summary>
    internal static IEnumerable<Mesh> TilesOf(NavMesh graph) =>
        new CellWindow(0, 0, graph.TilesX, graph.TilesZ).Cells().Select(tile => graph.Tile(tile.Column, tile.Row));

    private void updateNavmesh()
    {
        if (graph is null || model.FindChild("Navmesh") is not { } preview)
            return;

        var builder = new MeshBuilder();
        foreach (var tile in TilesOf(graph))
            builder.Add(tile, Matrix4x4.CreateTranslation(0f, PreviewLiftMetres, 0f));
        preview.Transform.SetPose(Vector3.Zero, Quaternion.Identity);
        preview.Get<MeshRenderer>().Mesh = builder.Build();
    }

    private void DrawRectangle(string child, Vector3 sides)
    {
        var (x, z) = (sides.X / 2f, sides.Z / 2f);
        if (model.FindChild(child)?.Find<LineRenderer>() is { } line)
            line.Points = [new(-x, 0f, -z), new(x, 0f, -z), new(x, 0f, z), new(-x, 0f, z), new(-x, 0f, -z)];
    }
}
