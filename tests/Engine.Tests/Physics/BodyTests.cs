/*
 * Throws, stacks, shoves and joins rigid bodies on a test stage and checks where they are after a
 * given span of simulated time. A test lays out colliders with the helpers from Props, adds a
 * RigidBody to what should move and runs the stage; Run without an argument advances one frame.
 * Random throws use a fixed seed, so a failure can be repeated.
 */
using static Quorzel.Engine.Tests.Props;

namespace Quorzel.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Thrown_bodies_stay_inside_thin_walls_and_above_the_ground(bool wallsAreMeshes)
    {
        var terrain = Terrain(64, Hills);
        for (var side = 0; side < 4; side++)
        {
            // The wall hangs on a parent turned by 0, 90, 180 or 270 degrees, which carries the
            // same local offset of 10 to each side in turn. At 22 wide the walls overlap at the
            // corners.
            var wall = At(Vector3.Forward * 10f, At(Vector3.Zero, euler: Vector3.Up * 90f * side));
            wall.Transform.LocalScale = new Vector3(22f, 200f, 0.05f);
            wall.Add(wallsAreMeshes ? new MeshCollider { Mesh = Cube() } : new BoxCollider());
        }

        var random = new Random(3);
        var bodies = new List<RigidBody>();
        for (var i = 0; i < 60; i++)
        {
            var entity = At(new Vector3(i / 10f, 5f + i % 10, 0f));
            entity.Add(
                i % 2 == 0
                    ? new SphereCollider { Radius = 0.05f }
                    : new BoxCollider { Size = new Vector3(0.1f, 0.05f, 0.3f) }
            );
            bodies.Add(entity.Add<RigidBody>());
            bodies[i].AddForce(Rotations.Euler(random.Next(80), random.Next(360), 0f).Rotate(Vector3.Forward) * 3000f);
        }
        stage.Run(6f);

        Assert.All(
            bodies.Select(body => body.Transform.Position),
            position =>
            {
                Assert.True(MathF.Max(MathF.Abs(position.X), MathF.Abs(position.Z)) < 10f);
                Assert.True(position.Y > terrain.HeightAt(position));
            }
        );
    }

    [Fact]
    public void A_body_moves_evenly_from_frame_to_frame_and_can_be_teleported_and_stopped()
    {
        var body = Box(Vector3.Zero, Vector3.One).Entity.Add<RigidBody>();
        body.Mass = 2f;
        body.AddImpulse(Vector3.Right * 12f);
        stage.Run(0.1f);
        for (var frame = 0; frame < 12; frame++)
        {
            var before = body.Transform.Position.X;
            stage.Run();
            // An impulse of 12 on a mass of 2 gives 6 units a second, which is 0.1 in a frame of a
            // sixtieth of a second.
            Assert.Equal(0.1f, body.Transform.Position.X - before, 0.001f);
        }

        body.Transform.Position = Vector3.Up * 100f;
        stage.Run(0.05f);
        // The tolerance leaves room for motion after the jump: at 6 units a second the body can
        // drift 0.3 in 0.05 s.
        AssertNear(Vector3.Up * 100f, body.Transform.Position, 0.5f);

        body.IsKinematic = true;
        var stopped = body.Transform.Position;
        stage.Run(0.5f);
        Assert.Equal(stopped, body.Transform.Position);
    }

    [Fact]
    public void A_stack_falls_asleep_and_wakes_when_its_shelf_goes()
    {
        Floor();
        var shelf = Box(Vector3.Up * 2f, new Vector3(3f, 0.2f, 3f));
        var lower = Box(Vector3.Up * 3f, Vector3.One).Entity.Add<RigidBody>();
        var upper = Box(Vector3.Up * 4.2f, Vector3.One).Entity.Add<RigidBody>();
        stage.Run(4f);
        Assert.True(upper.IsAsleep);
        // The shelf's top is at 2.1, so the lower box rests at 2.6 and the upper at 3.6.
        AssertNear(Vector3.Up * 3.6f, upper.Transform.Position, 0.05f);

        // Nothing touches the sleepers here; losing their support alone must wake them. The same
        // is asked of the upper box when the lower one goes.
        shelf.Entity.Destroy();
        stage.Run(3f);
        Assert.Equal(0.5f, lower.Transform.Position.Y, 0.05f);

        lower.Entity.Destroy();
        stage.Run(3f);
        Assert.Equal(0.5f, upper.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_sleeper_wakes_to_an_impulse_and_to_a_kinematic_body_that_shoves_it()
    {
        Floor();
        var crate = Box(Vector3.Up, Vector3.One).Entity.Add<RigidBody>();
        var ram = Box(new Vector3(-3f, 0.5f, 0f), Vector3.One).Entity.Add<RigidBody>(body => body.IsKinematic = true);
        stage.Run(3f);
        Assert.Equal(Vector3.Zero, crate.Velocity);

        crate.AddImpulse(Vector3.Up * 5f);
        stage.Run(0.3f);
        Assert.True(crate.Transform.Position.Y > 1.3f);

        stage.Run(3f);
        // 120 steps of 0.04 take the ram from -3 to 1.8 and its front face to 2.3, so a crate
        // beyond that was pushed and not passed through.
        for (var frame = 0; frame < 120; frame++)
        {
            ram.Transform.Position += Vector3.Right * 0.04f;
            stage.Run();
        }
        Assert.True(crate.Transform.Position.X > 2.3f);
    }

    [Fact]
    public void A_ball_passes_what_its_layer_ignores_bounces_and_hears_the_blow()
    {
        var floor = Floor();
        Box(Vector3.Up * 2f, Vector3.One).Entity.Layer = 3;
        // An empty mask makes layer 3 collide with nothing, so the box in the ball's path must
        // neither stop it nor count as a blow.
        PhysicsWorld.Current.Matrix[3] = LayerMask.None;
        var ball = At(Vector3.Up * 5.5f);
        ball.Add<SphereCollider>().Material = new PhysicsMaterial { Bounce = 0.5f };
        var body = ball.Add<RigidBody>();
        var blows = ball.Add<Ear>().Blows;

        stage.Run(1.2f);

        var blow = Assert.Single(blows);
        Assert.Same(floor, blow.Other);
        AssertNear(Vector3.Up, blow.Normal);
        AssertNear(Vector3.Zero, blow.Point, 0.1f);
        // The ball falls 5 before it touches, and the root of 2 * 9.81 * 5 is 9.9, reached after
        // about 1 s. Half of that returns as 4.95 upwards, and the 0.2 s left slow it to about 3.
        Assert.Equal(9.9f, blow.Speed, 0.5f);
        Assert.Equal(3f, body.Velocity.Y, 1f);
    }

    [Fact]
    public void A_ragdoll_falls_in_one_piece_comes_to_rest_and_can_get_up_and_fall_again()
    {
        var terrain = Terrain(64, (x, z) => Hills(x, z) / 2f);
        var creature = At(Vector3.Zero, euler: Vector3.Up * 40f);
        creature.Add<ColliderGroup>();
        var hips = Bone(creature, Vector3.Up, 0.2f);
        var chest = Bone(hips, Vector3.Up * 0.2f, 0.4f);
        Bone(chest, Vector3.Up * 0.4f, 0.25f);
        var shins = new List<Entity>();
        foreach (var side in new[] { -1f, 1f })
        {
            Bone(Bone(chest, new Vector3(side * 0.25f, 0.35f, 0f), -0.3f), Vector3.Down * 0.3f, -0.3f);
            // A negative length makes the limb hang: -0.5 centres its box 0.25 below the socket.
            shins.Add(Bone(Bone(hips, Vector3.Right * side * 0.1f, -0.5f), Vector3.Down * 0.5f, -0.55f));
            shins[^1].Add<RagdollJoint>().Hinge = new Vector2(0f, 120f);
        }
        var ragdoll = creature.Add<Ragdoll>();
        // Remembers where each bone sits on its parent. The hips are skipped, as they are the part
        // that may travel.
        var sockets = hips.Subtree().Skip(1).ToDictionary(bone => bone, bone => bone.Transform.LocalPosition);

        for (var round = 0; round < 2; round++)
        {
            shins[0].Transform.LocalEuler = Vector3.Right * 60f;
            // The bones have only colliders of their own, so the body that the ray finds and
            // pushes must come from GoLimp, which therefore has to run first.
            ragdoll.GoLimp();
            Assert.True(
                Cast.Ray(
                    chest.Transform.ToWorldPoint(new Vector3(0f, 0.2f, -3f)),
                    chest.Transform.Forward,
                    5f,
                    LayerMask.All,
                    out var shot
                )
            );
            shot.Body!.AddForce(chest.Transform.Forward * 1000f);
            stage.Run(6f);

            Assert.True(shot.Body.IsAsleep);
            Assert.All(sockets, bone => AssertNear(bone.Value, bone.Key.Transform.LocalPosition, 0.03f));
            Assert.All(
                sockets.Keys,
                bone =>
                    Assert.InRange(
                        bone.Transform.Position.Y - terrain.HeightAt(bone.Transform.Position)!.Value,
                        0f,
                        0.7f
                    )
            );
            Assert.All(
                shins,
                shin => Assert.True(shin.Transform.LocalRotation.AngleTo(Rotations.Euler(60f, 0f, 0f)) < 65f)
            );

            ragdoll.Recover();
            // The pose is restored by hand after Recover. The chest then sits at 1 + 0.2 = 1.2 and
            // must stay there for half a second, which shows that physics has let go of the bones.
            foreach (var bone in hips.Subtree())
                bone.Transform.LocalRotation = Quaternion.Identity;
            hips.Transform.LocalPosition = Vector3.Up;
            stage.Run(0.5f);
            AssertNear(Vector3.Up * 1.2f, chest.Transform.Position, 0.001f);
        }

        ragdoll.GoLimp();
        creature.Destroy();
        stage.Run(0.1f);
        // Destroying the creature while it is limp must leave no collider behind where it stood.
        Assert.False(Overlap.Sphere(Vector3.Up * 1.5f, 1f, LayerMask.All));

        static Entity Bone(Entity parent, Vector3 socket, float length)
        {
            var bone = At(socket, parent);
            bone.Add<BoxCollider>(box =>
                (box.Center, box.Size) = (Vector3.Up * length / 2f, new Vector3(0.16f, length, 0.16f))
            );
            return bone;
        }
    }

    private sealed class Ear : Component, ICollisionListener
    {
        public List<Collision> Blows { get; } = [];

        public void OnCollision(Collision collision) => Blows.Add(collision);
    }
}
