/*
 * Asks Cast and Overlap about scenes whose answers can be worked out by hand, and compares
 * distances, points, normals and colliders. Several tests change a transform, a collider or a
 * height and ask again without running a frame, so an answer from stale data fails them. Others
 * cover senseless input, seams in the terrain, the delayed posing of grouped colliders, and
 * allocation. The tests share only the stage, whose two small files supply the crate and its wood
 * material.
 */
using static Quorzel.Engine.Tests.Props;

namespace Quorzel.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    private static readonly LayerMask All = LayerMask.All;

    /// <summary>Rounds of queries measured after the first, of which the cheapest must allocate nothing.</summary>
    private const int MeasuredRounds = 3;

    private readonly TestStage stage = new(
        ("surfaces/all.yaml", "materials/physics/wood: { friction: 0.5 }"),
        ("templates/all.yaml", "crate: { components: { BoxCollider: { material: materials/physics/wood } } }")
    );

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(typeof(BoxCollider))]
    [InlineData(typeof(HullCollider))]
    [InlineData(typeof(MeshCollider))]
    [InlineData(typeof(SphereCollider))]
    [InlineData(typeof(CapsuleCollider))]
    public void Every_shape_follows_the_scale_of_its_parent_and_answers_every_query(Type shape)
    {
        // The parent's scale of 4 along z acts on a cube that is itself turned by 90 degrees, so
        // it stretches the child's own x axis. The near face comes to z = 10 - 4 / 2 = 8, which is
        // 18 m from the origin of the casts. The scale is set after the collider is added, so the
        // collider has to follow it.
        var parent = At(new Vector3(900f, 0f, 10f));
        var entity = At(Vector3.Zero, parent, euler: new Vector3(0f, 90f, 0f));
        entity.Add<MeshRenderer>().Mesh = Cube();
        var collider = entity.Add((Component)Activator.CreateInstance(shape)!);
        parent.Transform.LocalScale = new Vector3(1f, 1f, 4f);
        var (origin, face) = (new Vector3(900f, 0f, -10f), new Vector3(900f, 0f, 8f));

        // The direction is three units long on purpose: the distance must still come back in
        // metres, as 18 and not 6.
        Assert.True(Cast.Ray(origin, Vector3.Forward * 3f, float.PositiveInfinity, All, out var ray));
        Assert.True(Cast.Sphere(origin, 0.25f, Vector3.Forward, 30f, All, out var sphere));
        Assert.True(Cast.Box(origin, Vector3.One, Quaternion.Identity, Vector3.Forward, 30f, All, out var box));

        // The sphere stops its radius of 0.25 m earlier than the ray, and the box half its edge,
        // 0.5 m.
        AssertNear(new Vector3(18f, 17.75f, 17.5f), new Vector3(ray.Distance, sphere.Distance, box.Distance));
        AssertNear(face, ray.Point);
        AssertNear(face, sphere.Point);
        Assert.All([ray, sphere, box], hit => AssertNear(Vector3.Back, hit.Normal, 0.05f));
        Assert.Same(collider, ray.Collider);
        Assert.False(Cast.Ray(origin, Vector3.Forward, 17.9f, All, out _));
        // A ray that starts inside a shape must not report that shape.
        Assert.False(Cast.Ray(parent.Transform.Position, Vector3.Forward, 30f, All, out _));
        // The overlaps bracket the face at z = 8. The sphere reaches 7 + 1.05 = 8.05 and touches;
        // the capsule ends at 7 + 0.95 = 7.95 and does not. The box at 7.4 reaches 7.9 when
        // straight, but 8.11 when a 45 degree turn points an edge at the face.
        Assert.True(Overlap.Sphere(face + Vector3.Back, 1.05f, All));
        Assert.False(Overlap.Capsule(origin, face + Vector3.Back, 0.95f, All));
        Assert.True(Overlap.Box(face + Vector3.Back * 0.6f, Vector3.One, Rotations.Euler(0f, 45f, 0f), All));
        Assert.False(Overlap.Box(face + Vector3.Back * 0.6f, Vector3.One, Quaternion.Identity, All));
    }

    [Fact]
    public void A_query_sees_every_change_at_once()
    {
        var crate = Content.Instantiate("crate");
        var collider = crate.Get<BoxCollider>();
        Assert.Equal("wood", Look(All)?.Material?.Name);

        // The changes add up from here on. From z = -5 the near face of the crate is 20 - 0.5 + 5
        // = 24.5 m away, and 24 m once the crate is 2 m wide.
        crate.Transform.Position = Vector3.Forward * 20f;
        Assert.Equal(24.5f, Look(All)?.Distance);
        collider.Size = new Vector3(2f);
        Assert.Equal(24f, Look(All)?.Distance);
        crate.Layer = 7;
        Assert.Null(Look(~LayerMask.Of(7)));
        collider.IsTrigger = true;
        Assert.Null(Look(All));
        Assert.NotNull(Look(All, triggers: true));
        crate.IsActive = false;
        Assert.Null(Look(All, triggers: true));

        static Hit? Look(LayerMask mask, bool triggers = false) =>
            Cast.Ray(Vector3.Back * 5f, Vector3.Forward, 50f, mask, out var hit, triggers) ? hit : null;
    }

    [Fact]
    public void Senseless_poses_and_casts_hit_nothing()
    {
        Box(new Vector3(float.NaN), Vector3.One);
        Box(new Vector3(1e30f), Vector3.One);
        // This box lies in the path of the ray below, which would hit it if the zero scale were
        // ignored.
        Box(Vector3.Forward, Vector3.One).Transform.LocalScale = Vector3.Zero;
        At(Vector3.Zero).Add<MeshCollider>();

        Assert.False(Cast.Ray(Vector3.Zero, Vector3.Forward, 5f, All, out _));
        // A line whose ends coincide has no direction to normalise.
        Assert.False(Cast.Line(Vector3.One, Vector3.One, All, out _));
        Assert.False(Cast.Sphere(new Vector3(float.NaN), 1f, Vector3.Up, 5f, All, out _));
        stage.Run(0.1f);
    }

    [Fact]
    public void No_ray_slips_through_the_terrain_and_an_edit_counts_at_once()
    {
        var field = Terrain(2048, Hills).Field!;
        var random = new Random(1);
        for (var i = 0; i < 20_000; i++)
        {
            // Whole metres aim at the seams.
            var (x, z) = (random.Next(-900, 900), random.Next(-900, 900));
            // The field counts from its corner at (-1024, -1024), hence the shift. Samples lie two
            // metres apart, so an even coordinate falls on a sample and an odd one halfway between
            // two.
            var target = new Vector3(x, field.HeightAt(x + 1024, z + 1024), z);
            // Gives nine directions, one of them straight down. Even the flattest drops 60 m over
            // 39 m, far steeper than the hills, so no other slope gets in the way before the
            // target.
            var origin = target + new Vector3(random.Next(-1, 2) * 30f, 60f, random.Next(-1, 2) * 25f);

            Assert.True(Cast.Ray(origin, target - origin, 200f, All, out var hit));
            AssertNear(target, hit.Point);
        }

        // Writes to the array without telling the collider, and the next cast must notice. A
        // sphere of radius 1 falling from 60 m meets ground at 50 m after 9 m.
        Array.Fill(field.Heights, 50f);
        Assert.True(Cast.Sphere(Vector3.Up * 60f, 1f, Vector3.Down, 100f, All, out var raised));
        Assert.Equal(9f, raised.Distance, 0.01f);
    }

    [Fact]
    public void Limbs_are_posed_only_for_a_query_that_comes_near()
    {
        var body = At(Vector3.Zero);
        body.Add<ColliderGroup>();
        var arm = Box(Vector3.Up, new Vector3(0.2f), body);
        Assert.True(Overlap.Sphere(Vector3.Up, 0.1f, All));
        // Version serves as the witness: it must stay the same as long as the arm has not been
        // posed again.
        var posed = arm.Version;

        body.Transform.Position = Vector3.Right * 10f;
        arm.Transform.LocalPosition = new Vector3(0.5f, 1f, 0f);
        stage.Run(0.1f);
        // Passes where the arm used to be, ten metres from its new place, so it must miss without
        // posing the arm.
        Assert.False(Cast.Ray(Vector3.Up * 5f, Vector3.Down, 10f, All, out _));
        Assert.Equal(posed, arm.Version);

        Assert.True(Cast.Ray(new Vector3(10.5f, 5f, 0f), Vector3.Down, 10f, All, out var hit));
        Assert.Same(arm, hit.Collider);
    }

    [Fact]
    public void Queries_and_walking_allocate_nothing()
    {
        Terrain(64, Hills);
        House(Vector3.Zero, 20f);
        At(Vector3.One).Add<MeshCollider>().Mesh = Cube();
        var walker = At(Vector3.Up).Add<CharacterController>();
        var found = new List<Collider>();
        // The first round is not measured: it compiles the methods and lets the list grow, and the
        // list is then reused.
        Ask();

        // The runtime may allocate once on this thread as it finishes compiling a method that the first round called,
        // and on a busy machine that can fall into any round; what the queries allocate falls into every round.
        var fewest = long.MaxValue;
        for (var round = 0; round < MeasuredRounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Ask();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, fewest);

        void Ask()
        {
            // Puts the walker back, so that each round starts its move from the same place.
            walker.Transform.Position = Vector3.Up;
            walker.Move(new Vector3(1f, -1f, 1f));
            Cast.Ray(new Vector3(-5f), Vector3.One, 20f, All, out _);
            Cast.Sphere(new Vector3(9f), 0.5f, -Vector3.One, 20f, All, out _);
            Overlap.Sphere(Vector3.One, 3f, All, found, triggers: true);
        }
    }
}
