namespace Quorzel;

/// <summary>
/// The countryside behind the menus: a level yard at the origin, a lane that runs north past it with a field on its west
/// side, and wooded hills all round. It is only looked at, so it is much cheaper to make than a level.
/// </summary>
public sealed class TitleLandscape : Component
{
    private const float SideMetres = 512f;
    private const int Cells = 256;
    private const int HeightSamples = 129;
    private const float LaneHalfWidth = 2.2f;
    private const float YardRadius = 30f;
    private const float GrassMetres = 48f;
    private const float FarTreeMetres = 60f;

    /// <summary>The near and the far model of each tree that templates plant.</summary>
    private static readonly ResourceFamily<Mesh> TreeModels = new(
        "{0}{1}",
        [() => Content.SettingsOf<TitleLandscape>(nameof(trees)), () => ["", "Far"]]
    );

    /// <summary>Meadow, lane, field and forest floor.</summary>
    public TerrainLayer[] layers = [];

    /// <summary>What grows on each of the <see cref="layers"/>.</summary>
    public TerrainDetail[] details = [];

    /// <summary>How many of its detail stand on a cell that a layer covers wholly.</summary>
    public int[] detailsPerCell = [];

    /// <summary>Each has a second model for the distance, whose path ends in "Far" (<see cref="TreeModels"/>).</summary>
    public string[] trees = [];

    public int treeCount;

    private static Vector3 Corner => new(-SideMetres / 2f, 0f, -SideMetres / 4f);

    protected override void OnCreate()
    {
        var ground = new Entity("ground", Entity) { Layer = Layers.Ground };
        ground.Transform.LocalPosition = Corner;
        var terrain = new Terrain
        {
            Heights = Shape(),
            Layers = layers,
            Details = details,
        };
        Cover(terrain);
        ground.Add(terrain);
        Plant(terrain.Heights);

        // The first frame is drawn before any component starts, and should not grow more grass than is wanted.
        GraphicsSettings.ApplyFoliage();
    }

    private static Vector2 PointAt(int x, int z, float spacing) =>
        new Vector2(x, z) * spacing + new Vector2(Corner.X, Corner.Z);

    /// <summary>Metres east of the middle of the lane.</summary>
    private static float FromLane(Vector2 point) =>
        point.X + 1f - 9f * MathF.Sin(point.Y / 45f) * Scalar.Clamp01(point.Y / 90f);

    /// <summary>Slow waves between -1 and 1.</summary>
    private static float Swell(Vector2 point) =>
        (MathF.Sin(point.X / 41f + MathF.Sin(point.Y / 57f) * 2f) + MathF.Sin(point.Y / 33f + point.X / 71f)) / 2f;

    private static float Wooded(Vector2 point) =>
        Scalar.SmoothProgress(75f, 95f, Vector2.Distance(point, new Vector2(-38f, 30f)) + 22f * Swell(point * 2f))
        * Scalar.SmoothProgress(5f, 12f, MathF.Abs(FromLane(point)));

    private static HeightField Shape()
    {
        var field = new HeightField(HeightSamples, SideMetres);
        for (var i = 0; i < field.Heights.Length; i++)
        {
            var point = PointAt(i % HeightSamples, i / HeightSamples, field.Spacing);
            var remoteness = Scalar.SmoothProgress(YardRadius * 2f, SideMetres * 0.6f, point.Length());
            field.Heights[i] = remoteness * (30f + 22f * Swell(point / 1.5f));
        }
        return field;
    }

    private void Cover(Terrain terrain)
    {
        terrain.Weights = new float[Cells, Cells, layers.Length];
        Array.ForEach(details, detail => detail.Counts = new byte[Cells, Cells]);
        for (var i = 0; i < Cells * Cells; i++)
        {
            var (z, x) = Math.DivRem(i, Cells);
            var point = PointAt(x, z, SideMetres / Cells) + new Vector2(SideMetres / Cells / 2f);
            var lane = Scalar.SmoothProgress(LaneHalfWidth + 1f, LaneHalfWidth - 1f, MathF.Abs(FromLane(point)));
            var forest = Wooded(point) * (1f - lane);
            var field = Scalar.SmoothProgress(-4f, -6f, FromLane(point)) * (1f - forest);
            var nearness = point.Y < 0f ? 0f : Scalar.Progress(GrassMetres, GrassMetres / 4f, point.Length());
            ReadOnlySpan<float> shares = [MathF.Max(0f, 1f - lane - field - forest), lane, field, forest];
            for (var layer = 0; layer < shares.Length; layer++)
            {
                terrain.Weights[z, x, layer] = shares[layer];
                details[layer].Counts[z, x] = (byte)(shares[layer] * detailsPerCell[layer] * nearness);
            }
        }
    }

    private void Plant(HeightField heights)
    {
        var random = new RandomSource(seed: 7);
        for (var planted = 0; planted < treeCount; )
        {
            // Ahead of the camera, and denser close by, where the gaps would show.
            var reach = YardRadius + SideMetres * 0.42f * random.Value * random.Value;
            var (east, north) = MathF.SinCos(random.Range(-1.4f, 1.4f));
            var point = new Vector2(east, north) * reach;
            if (!random.Chance(Wooded(point)))
                continue;

            var (tree, model) = (new Entity("tree", Entity), random.Pick(trees));
            tree.Transform.LocalPosition = new Vector3(
                point.X,
                heights.HeightAt(point.X - Corner.X, point.Y - Corner.Z),
                point.Y
            );
            tree.Transform.LocalEuler = new Vector3(0f, random.Range(0f, 360f), 0f);
            tree.Transform.LocalScale = new Vector3(random.Range(0.9f, 1.5f));
            tree.Add(
                new MeshRenderer
                {
                    Mesh = TreeModels.Get(model, ""),
                    FarMesh = TreeModels.Get(model, "Far"),
                    FarDistance = FarTreeMetres,
                    Tint = Color.White.Shaded(random.Range(0.8f, 1f)),
                }
            );
            planted++;
        }
    }
}
