/*
 * Checks what a camera gets to see: which renderers are found and with which mesh, how terrain
 * hides and is covered, and how particles come and go. The renderer tests place cubes with Cube
 * and then call Seen, which aims a new Viewpoint by the camera's present state and collects from
 * RenderIndex.Current. The particle and patch tests pass such a view to LayOut and ShapeOf
 * instead.
 */
namespace Quorzel.Engine.Tests;

public sealed class VisibilityTests : IDisposable
{
    private const int NearLayer = 3;

    private readonly TestStage test = new(("models/a.yaml", "cube: { parts: [{ box: 1, color: ff0000 }] }"));
    private readonly Camera camera = new Entity("camera").Add<Camera>();

    public void Dispose() => test.Dispose();

    [Fact]
    public void A_renderer_is_found_wherever_it_goes_and_whatever_becomes_of_it()
    {
        camera.LayerCullDistances[NearLayer] = 20f;
        var carrier = new Entity("carrier");
        var (cube, neighbour) = (Cube(30f, carrier), Cube(31f));
        (Action Change, bool IsSeen)[] story =
        [
            (() => { }, true),
            (() => carrier.Transform.Position = Vector3.Back * 500f, false),
            (() => camera.Transform.Position = Vector3.Back * 500f, true),
            (() => carrier.Transform.Position = camera.Transform.Position = Vector3.Zero, true),
            (() => cube.Entity.Layer = NearLayer, false),
            (() => cube.Transform.Position = Vector3.Forward * 19f, true),
            (() => cube.Transform.Position = new Vector3(float.NaN), false),
            (() => cube.Transform.Position = Vector3.Forward, true),
            (() => cube.Mesh = null, false),
            (() => cube.Mesh = neighbour.Mesh, true),
            (() => carrier.IsActive = false, false),
            (() => carrier.IsActive = true, true),
            (carrier.DestroyNow, false),
        ];

        // The steps build on one another, so their order matters: the camera follows the carrier
        // to bring the cube back into view, and the layer's 20 m limit hides it at 30 m but not at
        // 19. The stage does not run between a change and the look, so the index must notice at
        // once, and must find the cube again after the NaN position.
        foreach (var (step, (change, isSeen)) in story.Index())
        {
            change();
            Assert.True(isSeen == Seen().Exists(item => item.Renderer == cube), $"after step {step}");
        }
        // Destroying the carrier takes its child along; the neighbour has no parent, so it is left
        // and must be listed once.
        Assert.Equal(neighbour, Assert.Single(Seen()).Renderer);
    }

    [Theory]
    [InlineData(5f, 60f, "near")]
    [InlineData(30f, 60f, "far")]
    [InlineData(30f, 10f, "near")]
    [InlineData(100f, 60f, "")]
    public void The_level_of_detail_follows_the_size_on_screen(float metres, float fieldOfView, string shown)
    {
        var (near, far) = (Cube(metres), Cube(metres));
        (near.Entity.Name, far.Entity.Name, camera.FieldOfView) = ("near", "far", fieldOfView);
        // Both cubes stand in one place, and the group picks by share of the view. A 1 m cube at
        // 30 m fills about 0.03 of a view 60 degrees high, between the limits 0.02 and 0.1, so far
        // is shown; at 10 degrees it fills about 0.19, so near is.
        near.Entity.Add<LodGroup>().Levels = [new(0.1f, [near]), new(0.02f, [far])];

        Assert.Equal(shown, string.Concat(Seen().Select(item => item.Renderer.Entity.Name)));
    }

    [Theory]
    [InlineData(30f, "near")]
    [InlineData(100f, "far")]
    [InlineData(200f, "distant")]
    public void A_renderer_grows_simpler_with_distance(float metres, string shown)
    {
        var cube = Cube(metres);
        var near = cube.Mesh!;
        var (far, distant) = (Simpler(near), Simpler(near));
        (cube.FarMesh, cube.FarDistance, cube.DistantMesh, cube.DistantDistance) = (far, 60f, distant, 150f);
        var names = new Dictionary<Mesh, string>
        {
            [near] = "near",
            [far] = "far",
            [distant] = "distant",
        };

        Assert.Equal(shown, names[Assert.Single(Seen()).Mesh]);

        static Mesh Simpler(Mesh mesh) => new([.. mesh.Vertices], [.. mesh.Indices]);
    }

    [Theory]
    [InlineData(0f, 0f, false, true)]
    [InlineData(20f, 0f, false, false)]
    [InlineData(20f, 60f, false, true)]
    [InlineData(20f, 0f, true, true)]
    public void The_ground_hides_what_lies_behind_a_ridge(float ridgeMetres, float liftMetres, bool hasGap, bool isSeen)
    {
        const int Samples = 257;
        var heights = new HeightField(Samples, 1024f);
        for (var i = 0; i < heights.Heights.Length; i++)
        {
            // 256 steps over 1024 m are 4 m each, so rows 50 to 55 put the ridge at z = 200 to
            // 220, between camera and cube, and columns 122 to 134 open it at x = 488 to 536,
            // around the line of sight at 512.
            var (row, column) = Math.DivRem(i, Samples);
            var isRidge = row is >= 50 and <= 55 && !(hasGap && column is >= 122 and <= 134);
            heights.Heights[i] = isRidge ? ridgeMetres : 0f;
        }
        new Entity("ground").Add<Terrain>(terrain => terrain.Heights = heights);
        camera.Transform.Position = new Vector3(512f, 1.75f, 100f);
        var beyond = Cube(0f);
        // Lifted by 60 m, the cube shows over a 20 m ridge: the line from 1.75 at z = 100 to 60.5
        // at z = 400 is already about 21.3 high at z = 200.
        beyond.Transform.Position = new Vector3(512f, 0.5f + liftMetres, 400f);

        Assert.Equal(isSeen, Seen().Exists(item => item.Renderer == beyond));
    }

    [Fact]
    public void From_under_the_ground_nothing_is_hidden_by_it()
    {
        var heights = new HeightField(65, 1024f);
        // The ground lies at 50 with camera and cube at 10, so a plain test for ground in between
        // would hide the cube.
        Array.Fill(heights.Heights, 50f);
        new Entity("ground").Add<Terrain>(terrain => terrain.Heights = heights);
        camera.Transform.Position = new Vector3(512f, 10f, 100f);
        Cube(0f).Transform.Position = new Vector3(512f, 10f, 400f);

        Assert.Single(Seen());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_thing_is_pictured_at_the_pixel_that_the_camera_names(bool isOrthographic)
    {
        (camera.IsOrthographic, camera.TargetSize) = (isOrthographic, new Vector2(96f, 64f));
        camera.Transform.SetPose(new Vector3(5f, 6f, 7f), Rotations.Euler(20f, 130f, 0f));
        var place = Cube(0f).Transform.Position = camera.Transform.ToWorldPoint(new Vector3(3f, 2f, 8f));

        var pixel = camera.WorldToScreen(place);
        var (origin, direction) = camera.RayThrough(new Vector2(pixel.X, pixel.Y));

        // The point lies 3 to the right of the camera's axis and 2 above it; pixel rows count
        // downwards, so above the middle of 96 x 64 means Y under 32.
        Assert.True(pixel is { X: > 48f, Y: < 32f }, $"{pixel} is not up and to the right");
        // With a direction of length 1, the cross product's length is the distance of the point
        // from the ray.
        Assert.InRange(Vector3.Cross(direction, place - origin).Length(), 0f, 0.01f);
        Assert.True(camera.Capture(96, 64)[(int)pixel.X, (int)pixel.Y] is { R: > 0.5f, G: 0f });
    }

    [Fact]
    public void Particles_that_nobody_watched_are_there_all_the_same_and_die_after_the_stop()
    {
        var emitter = new Entity("smoke").Add<ParticleEmitter>(smoke =>
            (smoke.Rate, smoke.Lifetime, smoke.Variation) = (20f, 2f, 0f)
        );

        test.Run(10f);
        // 20 a second, each living 2 s, keep 40 alive; 1 s after the stop the younger half is
        // left, and after 2.1 s none.
        Assert.InRange(Pieces(), 39, 41);
        emitter.Stop();
        test.Run(1f);
        Assert.InRange(Pieces(), 19, 21);
        test.Run(1.1f);
        Assert.Equal(0, Pieces());

        int Pieces()
        {
            var corners = new List<Vertex>();
            emitter.LayOut(View(), corners);
            Assert.All(corners, corner => Assert.True(emitter.WorldBounds.Contains(corner.Position)));
            return corners.Count / 4;
        }
    }

    /// <summary>As rain sets in and clears: the stream grows to its rate over the ease, and thins to nothing after the stop.</summary>
    [Fact]
    public void An_eased_stream_thickens_after_the_start_and_thins_out_after_the_stop()
    {
        var emitter = new Entity("rain").Add<ParticleEmitter>(rain =>
            (rain.Rate, rain.Lifetime, rain.Variation, rain.EaseSeconds) = (200f, 1f, 0f, 4f)
        );

        (float Seconds, int Least, int Most)[] steps = [(1f, 10, 40), (9f, 190, 200)];
        // The seconds add up from step to step. A straight rise over 4 s would have let out 200 x
        // 1/4 / 2 = 25 pieces after the first second.
        foreach (var (seconds, least, most) in steps)
        {
            test.Run(seconds);
            Assert.InRange(Pieces(emitter), least, most);
        }

        emitter.Stop();
        // A straight fall would leave about 175 at 1 s and 75 at 3 s; at 5.1 s the 4 s ease and
        // the last piece's 1 s of life are both over.
        steps = [(1f, 150, 195), (2f, 50, 100), (2.1f, 0, 0)];
        foreach (var (seconds, least, most) in steps)
        {
            test.Run(seconds);
            Assert.InRange(Pieces(emitter), least, most);
        }
    }

    private int Pieces(ParticleEmitter emitter)
    {
        var corners = new List<Vertex>();
        emitter.LayOut(View(), corners);
        return corners.Count / 4;
    }

    [Theory]
    [InlineData(0f, 12f, new[] { 0b0000_0011 })]
    [InlineData(36f, 8f, new[] { 0b0011_0000 })]
    [InlineData(18f, 44f, new[] { 0b0011_1100, 0b1100_0000 })]
    public void A_square_of_ground_is_covered_by_just_the_layers_that_show_in_it(float west, float size, int[] layers)
    {
        var stripes = new float[8, 8, Terrain.MostLayers];
        // Each column of cells, 8 m wide, belongs wholly to the layer of its own number, so the
        // square from x = 18 to 62 touches columns 2 to 7.
        for (var i = 0; i < 64; i++)
            stripes[i / 8, i % 8, i % 8] = 1f;
        var terrain = new Entity("ground").Add<Terrain>(ground =>
            (ground.Heights, ground.Weights) = (new HeightField(9, 64f), stripes)
        );

        var covers = TerrainCover.Of(terrain, new TerrainPaint(terrain), new Vector2(west, 0f), size);

        // Bit n stands for layer n; the six layers of the widest square come as two covers, the
        // first holding four.
        Assert.Equal(layers, covers.Select(cover => cover.Layers));
        Assert.True(covers[0].Weights[0, 0] is { R: > 0.7f, G: 0f });
    }

    [Fact]
    public void Terrain_patches_of_different_fineness_share_their_edges()
    {
        var heights = new HeightField(257, 1024f);
        foreach (ref var height in heights.Heights.AsSpan())
            height = Rng.Range(0f, 30f);
        var patches = new TerrainPatches(new Entity("ground").Add<Terrain>(terrain => terrain.Heights = heights));
        camera.Transform.Position = new Vector3(100f, 30f, 300f);
        var shapes = Enumerable
            .Range(0, patches.Count * patches.Count)
            .Select(i => patches.ShapeOf(i % patches.Count, i / patches.Count, View()))
            .ToList();

        // In a surface without cracks, every edge away from the rim is run along as often in one direction as in the other.
        var edges = shapes
            .Select(shape => patches.Build(shape, _ => Color.White))
            .SelectMany(EdgesOf)
            .CountBy(edge => edge)
            .ToDictionary();
        // Edges are matched by exact position, so neighbouring patches must come to the very same
        // corners; a missing reverse edge counts as 0.
        var open = edges.Where(edge => edge.Value != edges.GetValueOrDefault((edge.Key.To, edge.Key.From)));

        // With a single fineness there would be no unlike patches to join, and the test would
        // prove nothing.
        Assert.True(shapes.DistinctBy(shape => shape.Step).Count() >= 3);
        Assert.All(open, edge => Assert.True(IsOnRim(edge.Key.From) && IsOnRim(edge.Key.To)));

        bool IsOnRim(Vector3 point) => point.X % heights.Size == 0f || point.Z % heights.Size == 0f;

        // Pairs each corner with the next: a to b, b to c, c to a.
        static IEnumerable<(Vector3 From, Vector3 To)> EdgesOf(Mesh mesh) =>
            mesh
                .Indices.ToArray()
                .Select(index => mesh.Vertices[index].Position)
                .Chunk(3)
                .SelectMany(corners => corners.Zip([corners[1], corners[2], corners[0]]));
    }

    private static MeshRenderer Cube(float metresAhead, Entity? parent = null)
    {
        var cube = new Entity("cube", parent).Add<MeshRenderer>(renderer => renderer.Mesh = Content.Get<Mesh>("cube"));
        cube.Transform.Position = Vector3.Forward * metresAhead;
        return cube;
    }

    private Viewpoint View()
    {
        var view = new Viewpoint();
        view.Aim(camera, aspect: 1.5f);
        return view;
    }

    private List<VisibleMesh> Seen()
    {
        var seen = new List<VisibleMesh>();
        RenderIndex.Current.Collect(View(), seen);
        return seen;
    }
}
