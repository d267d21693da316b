/*
 * Drives one CharacterController through scenery from Props and asserts where it ends up. Each
 * test builds its colliders and calls Walk, which turns seconds into frames and calls Step for
 * each; Step adds gravity to rise and hands the controller one displacement. Position and rise
 * carry over, so a second Walk goes on from the place and falling speed that the first one left.
 * The field order matters, since initialisers run from top to bottom and the stage has to exist
 * before the walker's entity.
 */
using static Quorzel.Engine.Tests.Props;

namespace Quorzel.Engine.Tests;

public sealed class CharacterTests : IDisposable
{
    private const float Frame = TestStage.FrameSeconds;
    private static readonly Vector3 North = Vector3.Forward * 4f;

    private readonly TestStage stage = new();
    private readonly CharacterController walker = At(Vector3.Zero).Add<CharacterController>();
    private float rise;

    private Vector3 Position
    {
        get => walker.Transform.Position;
        set => walker.Transform.Position = value;
    }

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0.1f, 4f, true)]
    [InlineData(0.4f, 4f, true)]
    [InlineData(0.4f, 0.2f, true)]
    [InlineData(0.45f, 4f, false)]
    [InlineData(0.45f, 20f, false)]
    public void It_climbs_a_step_up_to_its_step_height(float height, float speed, bool climbs)
    {
        Floor();
        Between(new Vector3(-5f, 0f, 1f), new Vector3(5f, height, 9f));

        // Dividing by the speed keeps the push at 3 m in every case: 15 s at 0.2 m/s, 0.15 s at 20
        // m/s. A refused step leaves the walker 0.3 m short of its face at z = 1.
        Walk(Vector3.Forward * speed, 3f / speed);

        AssertNear(climbs ? new Vector3(0f, height, 3f) : Vector3.Forward * 0.7f, Position, 0.1f);
    }

    [Fact]
    public void It_takes_stairs_at_full_speed_and_keeps_its_feet_on_them()
    {
        // The offset centres the stairs on x = 0, with the first riser at z = 1, and brings the
        // top of the ground floor to height 0.
        House(new Vector3(-0.7f, -0.1f, -1f), 0f);
        Walk(Vector3.Zero, 0.1f);

        // 1.5 s at 4 m/s is 6 m, past the last step at z = 5.5 and onto the upper floor, whose top
        // is at 3 - 0.1 = 2.9.
        Assert.Equal(0, Walk(North, 1.5f));
        AssertNear(new Vector3(0f, 2.9f, 6f), Position, 0.1f);
        Assert.Equal(0, Walk(-North, 1.5f));
        AssertNear(Vector3.Zero, Position, 0.1f);
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(49f, true)]
    [InlineData(51f, false)]
    [InlineData(80f, false)]
    public void It_stands_on_a_slope_up_to_its_limit_and_slips_off_a_steeper_one(float degrees, bool holds)
    {
        Floor();
        Slope(degrees);

        Walk(North, 2f);
        var reached = Position;
        Assert.InRange(reached.Z, holds ? 7.9f : 0.5f, holds ? 8.1f : 1f);
        Walk(Vector3.Zero, 3f);
        AssertNear(reached, Position, 0.005f);

        // At z = 3 the steepest slope is 2 * tan 80° = 11.3 m high, so a drop from 14 m starts
        // above the surface in every case.
        Position = new Vector3(0f, 14f, 3f);
        Walk(Vector3.Zero, 4f);
        Assert.Equal(holds, Position.Y > 0.5f);
    }

    [Fact]
    public void It_glides_along_a_wall_of_many_pieces_and_rests_in_a_sharp_corner()
    {
        Terrain(64, (_, _) => 0f);
        for (var x = -1; x < 20; x++)
            At(new Vector3(x, 0.5f, 1f)).Add<MeshCollider>().Mesh = Cube();
        Box(new Vector3(12f, 1f, 0f), new Vector3(8f, 2f, 0.2f), euler: new Vector3(0f, -30f, 0f));

        Walk(new Vector3(3f, 0f, 3f), 2f);
        AssertNear(new Vector3(6f, 0f, 0.2f), Position, 0.03f);

        Walk(new Vector3(3f, 0f, 1f), 3f);
        var cornered = Position;
        // One more frame of the same push must shift it by less than a millimetre, which rules out
        // trembling between the two walls.
        Walk(new Vector3(3f, 0f, 1f), Frame);
        AssertNear(cornered, Position, 0.001f);
    }

    [Fact]
    public void It_fits_under_a_beam_only_when_crouched_and_bumps_its_head_there()
    {
        Floor();
        Between(new Vector3(-5f, 1.5f, 1f), new Vector3(5f, 3f, 9f));
        Walk(North, 1f);
        Assert.True(Position.Z < 1f);

        (walker.Height, walker.Center) = (1.2f, Vector3.Up * 0.6f);
        Walk(North, 1f);
        // Calls Move directly, so no gravity is mixed in. The beam's underside is at 1.5 m and the
        // crouched walker is 1.2 m tall, which leaves a rise of 0.3 m.
        walker.Move(Vector3.Up);

        Assert.True(walker.HitCeiling);
        Assert.Equal(0.3f, Position.Y, 0.02f);
    }

    [Fact]
    public void It_is_pushed_out_of_the_ground_and_out_of_a_door_but_never_through_a_wall()
    {
        Terrain(64, (_, _) => 0f);
        Position = Vector3.Down * 1.2f;
        Walk(Vector3.Zero, 0.1f);
        AssertNear(Vector3.Zero, Position);

        Box(new Vector3(0f, 2f, 1f), new Vector3(9f, 4f, 0.02f));
        var door = Box(new Vector3(0f, 2f, -1f), new Vector3(9f, 4f, 1f));
        // The door's front starts at z = -0.5 and gains 0.03 m a frame. After frame 20 it is at
        // -0.5 + 21 * 0.03 = 0.13, and the walker stands 0.3 m ahead at 0.43. Later the door
        // passes through the thin wall, yet the walker must stay before it.
        for (var frame = 0; frame < 60; frame++)
        {
            door.Transform.Position += Vector3.Forward * 0.03f;
            Walk(Vector3.Zero, Frame);
            Assert.True(Position.Z < 0.7f);
            if (frame == 20)
                Assert.Equal(0.43f, Position.Z, 0.02f);
        }
        Assert.Equal(0f, Position.Y, 0.02f);
    }

    [Fact]
    public void Ten_minutes_of_random_input_never_take_it_into_anything_or_out_of_the_world()
    {
        var random = new Random(7);
        var yard = At(new Vector3(900f, 0f, -900f));
        var terrain = Terrain(2048, (x, z) => Hills(x, z) * 0.3f + (x > 906f ? Any(3f) : 0f));
        House(yard.Transform.Position + new Vector3(-7f, 0.9f, -2f), 25f).Transform.LocalScale = new Vector3(
            1.1f,
            1.2f,
            0.9f
        );
        // Each wall hangs from its own pivot at the yard's centre, turned by a further 90 degrees,
        // and is only 1 cm thick to tempt a fast move through it.
        for (var side = 0; side < 4; side++)
            Box(Vector3.Forward * 14f, new Vector3(30f, 200f, 0.01f), At(Vector3.Zero, yard, Vector3.Up * 90f * side));
        for (var i = 0; i < 45; i++)
        {
            var rock = At(new Vector3(Any(13f), Any(1f), Any(13f)), yard, new Vector3(Any(90f), Any(90f), 0f));
            rock.Transform.LocalScale = new Vector3(1.5f + Any(1f), 1.5f + Any(1.4f), 1.5f);
            rock.Add<MeshRenderer>().Mesh = Cube();
            rock.Add(new Collider[] { new MeshCollider(), new HullCollider(), new CapsuleCollider() }[i % 3]);
        }
        Position = yard.Transform.Position + Vector3.Up * 20f;
        // The overlap check below looks at layer 0 only, so on layer 1 the walker does not find
        // itself.
        walker.Entity.Layer = 1;

        var (travelled, longestFall) = (0f, 0f);
        for (var time = 0f; time < 600f; time += 0.5f)
        {
            var (velocity, seconds) = (new Vector3(Any(8f), 0f, Any(8f)), random.Next(10) == 0 ? 0.25f : Frame);
            if (walker.IsGrounded && random.Next(4) == 0)
                rise = 7.5f;
            for (var frame = 0; frame < MathF.Round(0.5f / seconds); frame++)
            {
                travelled += Step(velocity, seconds).Flat().Length();
                // Despite its name this is a speed, the greatest downward one in m/s. The opening
                // drop of 20 m gives about 28; a walker that hung without being grounded would
                // gain 20 each second and soon pass 40.
                longestFall = MathF.Max(longestFall, -rise);
                // The probe's radius of 0.28 m is a little less than the 0.3 m the walker keeps
                // from walls, so that mere contact does not count as being inside.
                Assert.False(
                    Overlap.Capsule(Position + Vector3.Up * 0.3f, Position + Vector3.Up * 1.7f, 0.28f, LayerMask.Of(0)),
                    $"Inside something at {Position} after {time} s."
                );
                Assert.True(Position.Y > terrain.HeightAt(Position) - 0.01f);
            }
        }

        Assert.True(Bounds.Around(yard.Transform.Position, new Vector3(28f)).Contains(Position));
        Assert.True(travelled > 1500f, $"Stuck after {travelled} m.");
        Assert.True(longestFall < 40f, $"Hung in the air at {longestFall} m/s.");

        float Any(float most) => (random.NextSingle() * 2f - 1f) * most;
    }

    /// <summary>Returns the number of frames in the air.</summary>
    private int Walk(Vector3 velocity, float seconds)
    {
        var airborne = 0;
        // Rounding keeps a float error in the division from dropping or adding a frame.
        for (var frame = 0; frame < MathF.Round(seconds / Frame); frame++)
        {
            Step(velocity, Frame);
            airborne += walker.IsGrounded ? 0 : 1;
        }
        return airborne;
    }

    private Vector3 Step(Vector3 velocity, float seconds)
    {
        rise -= 20f * seconds;
        // Being grounded does not reset the fall but caps it at 10 m/s, which presses the walker
        // down onto descending stairs. IsGrounded still tells of the previous Move here, and a
        // jump's positive rise passes the cap untouched.
        if (walker.IsGrounded)
            rise = MathF.Max(rise, -10f);
        return walker.Move((velocity + Vector3.Up * rise) * seconds);
    }
}
