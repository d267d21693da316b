/*
 * Bakes navigation meshes from colliders laid out on a test stage, then checks the paths found on
 * them and the followers that walk them. A test builds its ground and obstacles first, calls Bake,
 * and then either lets FindPath fill the shared path list or gives a follower a Destination and
 * runs the stage. Length and the path checks read whatever the last search left in that list.
 * Saving and loading the mesh as bytes is tested the same way, by comparing paths before and
 * after.
 */
using static Quorzel.Engine.Tests.Props;

namespace Quorzel.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private static readonly Vector3 BehindHouse = new(5f, 0f, 11f);
    private static readonly Vector3 Upstairs = new(6f, StoreyMetres, 3f);

    private readonly TestStage stage = new();
    /// <summary>
    /// Read from the stage created by the initializer above; initializers run in textual order, so
    /// these two must not be swapped.
    /// </summary>
    private readonly NavWorld world = NavWorld.Current;
    private readonly List<Vector3> path = [];

    public static TheoryData<float> Yaws => [0f, 3f, 20f, 45f, 88f, 133f, 180f, 250f, 315f];

    public void Dispose() => stage.Dispose();

    [Theory]
    [MemberData(nameof(Yaws))]
    public void A_follower_walks_round_a_house_through_its_door_and_up_its_stairs_and_back(float yaw)
    {
        Terrain(64, (_, _) => 0f);
        var house = House(new Vector3(0.03f, 0f, 0.07f), yaw).Transform;
        Bake(32f);
        var (outside, inside) = (house.ToWorldPoint(BehindHouse), house.ToWorldPoint(Upstairs));

        Assert.True(world.FindPath(outside, inside, path));
        AssertNear(inside, path[^1], 0.15f);
        // In plan the two points lie only about 8.1 apart (1 across, 8 deep), so a length of 29 to
        // 35 shows that the path goes round by the door and stairs, at every yaw.
        Assert.InRange(Length(), 29f, 35f);

        var follower = At(outside + Vector3.Up).Add<PathFollower>();
        foreach (var goal in new[] { inside, outside })
        {
            follower.Destination = goal;
            stage.Run(14f);
            AssertNear(goal, follower.Transform.Position, 0.3f);
            Assert.True(follower.HasArrived);
            Assert.Equal(Vector3.Zero, follower.Velocity);
        }
    }

    [Fact]
    public void Paths_through_a_wooded_village_touch_nothing_and_waste_little()
    {
        var terrain = Terrain(128, (x, z) => Hills(x, z) / 2f);
        var random = new Random(5);
        for (var i = 0; i < 150; i++)
        {
            var tree = At(Anywhere(), euler: Vector3.Up * random.Next(360));
            // Layer 1 holds just the trees, so the line casts below can test the legs of a path
            // without hitting the terrain.
            tree.Layer = 1;
            tree.Add(
                i % 6 == 0
                    ? new BoxCollider { Size = new Vector3(random.Next(1, 7), 9f, 0.2f) }
                    : new CapsuleCollider { Height = 9f, Radius = 0.3f }
            );
        }
        Bake(80f);

        var (walked, direct) = (0f, 0f);
        for (var i = 0; i < 500; i++)
        {
            // The single & runs both searches even if the first fails; with && the compiler would
            // not count the second out variable as assigned below.
            Assert.True(
                world.TryFindNearest(Anywhere(), 1.5f, out var from)
                    & world.TryFindNearest(Anywhere(), 1.5f, out var to)
            );
            Assert.Equal(terrain.HeightAt(from)!.Value, from.Y, 0.6f);
            Assert.True(world.FindPath(from, to, path));
            AssertNear(to, path[^1], 0.15f);
            Assert.All(
                path.Zip(path.Skip(1)),
                leg => Assert.False(Cast.Line(leg.First, leg.Second, LayerMask.Of(1), out _))
            );
            (walked, direct) = (walked + Length(), direct + Vector3.Distance(from, to));
        }
        // This compares the two sums, not single paths, so one path may wind more than 6% as long
        // as all 500 together do not.
        Assert.InRange(walked / direct, 1f, 1.06f);

        Vector3 Anywhere()
        {
            // Each coordinate falls between -38 and 38, which stays inside the baked 80; a sample
            // of 0.75 gives 19. A call draws two random numbers, so adding or moving a call
            // changes the whole layout.
            var point = new Vector3(random.NextSingle() - 0.5f, 0f, random.NextSingle() - 0.5f) * 76f;
            return point with { Y = terrain.HeightAt(point)!.Value };
        }
    }

    /// <summary>
    /// With the bar on the floor its top decides: 0.7 is climbed, 0.85 is not. With the top at 3
    /// the gap beneath decides: 2 is enough, 1.8 is not. The bar reaches 20 to either side, beyond
    /// the bake of 16, so there is no way round it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.7f, true)]
    [InlineData(0f, 0.85f, false)]
    [InlineData(2f, 3f, true)]
    [InlineData(1.8f, 3f, false)]
    public void A_bar_across_the_way_is_climbed_or_passed_under_or_else_ends_the_path(
        float bottom,
        float top,
        bool isPassable
    )
    {
        Floor();
        Between(new Vector3(-20f, bottom, 0f), new Vector3(20f, top, 1f));
        Bake(16f);
        var follower = At(Vector3.Back * 4f).Add<PathFollower>();

        follower.Destination = Vector3.Forward * 4f;
        stage.Run(5f);

        // A follower rests slightly short of its goal, hence 3.8 for a goal at 4. When blocked it
        // ends half a unit before the bar's near face, which lies at z 0.
        AssertNear(Vector3.Forward * (isPassable ? 3.8f : -0.5f), follower.Transform.Position, 0.15f);
    }

    [Fact]
    public void A_door_is_no_part_of_the_mesh_but_stops_a_follower_until_it_opens()
    {
        Floor();
        var house = House(Vector3.Zero, 0f);
        var door = Between(new Vector3(3.55f, 0f, 0f), new Vector3(4.45f, 2.1f, 0.1f), house);
        door.Entity.Add<RigidBody>(body => body.IsKinematic = true);
        Bake(32f);
        var crowd = Enumerable.Range(0, 12).Select(i => At(new Vector3(i, 0f, -5f)).Add<PathFollower>()).ToList();
        crowd.ForEach(follower => follower.Destination = new Vector3(5f, 0f, 6f));

        stage.Run(4f);
        Assert.All(crowd, follower => Assert.True(follower.Transform.Position.Z < 0f));

        // There is no second bake: the mesh already leads through the doorway, and only the door's
        // collider held the crowd back.
        door.Enabled = false;
        stage.Run(15f);
        Assert.All(crowd, follower => Assert.True(follower.Transform.Position.Z > 2f));
    }

    [Theory]
    [InlineData(typeof(HullCollider))]
    [InlineData(typeof(MeshCollider))]
    public void Stairs_made_of_a_mesh_lead_to_a_landing(Type shape)
    {
        Floor();
        var steps = new MeshBuilder();
        for (var i = 1; i <= 15; i++)
            steps.Add(
                Cube(),
                Matrix4x4.CreateScale(1.2f, 0.2f * i, 0.3f) * Matrix4x4.CreateTranslation(0f, 0.1f * i, 0.3f * i)
            );
        var stairs = At(Vector3.Zero, euler: Vector3.Up * 33f);
        stairs.Add<MeshRenderer>().Mesh = steps.Build();
        stairs.Add((Component)Activator.CreateInstance(shape)!);
        Between(new Vector3(-2f, 2.8f, 4.65f), new Vector3(2f, 3f, 8f), stairs);
        Bake(24f);
        var follower = At(new Vector3(5f, 0f, 5f)).Add<PathFollower>();

        follower.Destination = stairs.Transform.ToWorldPoint(new Vector3(1f, 3f, 6f));
        stage.Run(9f);

        AssertNear(follower.Destination.Value, follower.Transform.Position, 0.3f);
    }

    [Fact]
    public void With_no_mesh_a_follower_walks_straight()
    {
        Floor();
        var follower = At(Vector3.Zero).Add<PathFollower>();

        follower.Destination = Vector3.Right * 5f;
        stage.Run(3f);

        AssertNear(Vector3.Right * 5f, follower.Transform.Position, 0.25f);
        AssertNear(Vector3.Right, follower.Transform.Forward);
        Assert.False(world.TryFindNearest(Vector3.Zero, 100f, out _));
    }

    [Fact]
    public void The_same_colliders_bake_to_the_same_bytes_and_these_load_as_the_same_mesh()
    {
        Terrain(64, (x, z) => Hills(x, z) / 9f);
        var house = House(Vector3.Zero, 30f);
        Bake(32f);
        var bytes = world.Save();
        world.FindPath(Vector3.Back * 9f, house.Transform.ToWorldPoint(Upstairs), path);
        // FindPath refills the shared list, so the first result has to be copied before the second
        // search.
        var before = path.ToList();

        // Switching the parts off and on in reverse changes the order in which they join the
        // world, which must not show in the baked bytes.
        foreach (var part in house.Children.Reverse())
            (part.IsActive, part.IsActive) = (false, true);
        Bake(32f);
        Assert.Equal(bytes, world.Save());

        world.Load(bytes);
        world.FindPath(Vector3.Back * 9f, house.Transform.ToWorldPoint(Upstairs), path);
        Assert.Equal(before, path);
    }

    [Fact]
    public void Damaged_bytes_are_refused_or_harmless()
    {
        Floor();
        House(Vector3.Zero, 0f);
        Bake(20f);
        var bytes = world.Save();
        var random = new Random(2);

        for (var length = 0; length < bytes.Length; length += 7)
            Assert.Throws<InvalidDataException>(() => world.Load(bytes.AsSpan(0, length)));
        // A refused load must leave the mesh that was there before untouched.
        Assert.Equal(bytes, world.Save());

        for (var i = 0; i < 3000; i++)
        {
            byte[] damaged = [.. bytes];
            // Even rounds hit the first 60 bytes, odd rounds any byte. The new value can equal the
            // old one or do no harm, so a load that succeeds is accepted too.
            damaged[random.Next(i % 2 == 0 ? 60 : bytes.Length)] = (byte)random.Next(256);
            if (Record.Exception(() => world.Load(damaged)) is { } fault)
                Assert.IsType<InvalidDataException>(fault);
            // After a refusal this searches the mesh from the last load that succeeded, which may
            // itself have come from damaged bytes.
            world.FindPath(Vector3.Back * 5f, Upstairs, path);
            Assert.All(path, corner => Assert.True(corner.IsFinite()));
        }
    }

    private void Bake(float side)
    {
        world.Meshes.Clear();
        world.Meshes.Add(NavMesh.Bake(Bounds.Around(Vector3.Zero, new Vector3(side, 30f, side)), new NavSettings()));
    }

    private float Length() => path.Zip(path.Skip(1), Vector3.Distance).Sum();
}
