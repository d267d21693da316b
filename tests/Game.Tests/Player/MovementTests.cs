/*
 * Tests how the player moves, by holding keys for a set time and then reading position, stance,
 * stamina or limb health. StartStanding puts a single player on open ground at Start, and Build
 * sets blocks relative to that point, so the geometry of a test can be read as offsets from the
 * player's feet. Expected speeds are worked out from the gait numbers the game itself uses, and
 * SpeedWith measures the real ones. The test of falls uses a host and a guest instead, since there
 * the harm to a joined player is in question.
 */
namespace Quorzel.Tests;

public class MovementTests
{
    /// <summary>
    /// The height of the ground at Start. A block of height h whose centre is h / 2 above Start
    /// therefore rests on it.
    /// </summary>
    private const float Floor = 20f;

    private static readonly Vector3 Start = new(0f, Floor, 0f);

    [Fact]
    public void Every_gait_has_its_speed_and_its_cost()
    {
        using var ann = StartStanding();
        var gait = ann.Get(() => MovementNumbers.Current);

        Assert.Equal(gait.StandSpeed, SpeedWith(ann, Key.W), 0.1f);
        Assert.Equal(gait.StandSpeed * gait.AimMultiplier, SpeedWith(ann, Key.W, Key.Mouse1), 0.1f);
        Assert.Equal(100, Stamina(ann));
        Assert.Equal(gait.StandSpeed * gait.SprintMultiplier, SpeedWith(ann, Key.W, Key.LeftShift), 0.1f);
        // Walking and aiming left the stamina at 100; two seconds of sprinting take 7 or 8 of it,
        // counting the half second of rest at the end of SpeedWith.
        Assert.InRange(Stamina(ann), 92, 93);

        ann.Press(Key.X);
        // Shift is held here too, but a croucher must not sprint: the speed is the plain crouching
        // one. The stamina has to be back at 100 by the end of the test, so it must have recovered
        // in the meantime.
        Assert.Equal(gait.StandSpeed * gait.CrouchMultiplier, SpeedWith(ann, Key.W, Key.LeftShift), 0.1f);
        ann.Press(Key.Z);
        Assert.Equal(gait.StandSpeed * gait.ProneMultiplier, SpeedWith(ann, Key.D), 0.1f);
        Assert.Equal(Floor + 0.3f, ann.Get(() => Look.m_Camera.Transform.Position.Y), 0.05f);
        Assert.Equal(100, Stamina(ann));
    }

    [Fact]
    public void A_jump_takes_stamina()
    {
        using var ann = StartStanding();

        ann.Press(Key.Space);
        ann.Step(0.33f);
        Assert.Equal(Floor + 1.4f, ann.Position().Y, 0.15f);
        Assert.Equal(90, Stamina(ann));

        ann.Step(1f);
        // Taking 87 leaves at most 13 of 100. The second jump is refused, so the height stays at
        // the floor and the HUD gives the reason.
        ann.Do(() => Player.life.exhaust(87));
        ann.Press(Key.Space);
        ann.Step(0.33f);
        Assert.Equal(Floor, ann.Position().Y, 0.05f);
        Assert.True(ann.Ui().Shows("Low Stamina"));
    }

    [Fact]
    public void Rising_and_leaning_need_room()
    {
        using var ann = StartStanding();
        ann.Press(Key.Z);
        // The ceiling's underside is 1.3 above the ground, which leaves room to crouch but not to
        // stand. The wall on the left begins 0.6 from the player's middle.
        var ceiling = Build(ann, new(0f, 1.5f, 0f), new(3f, 0.4f, 3f));
        Build(ann, new(-0.7f, 1f, 0f), new(0.2f, 2f, 3f));

        // Z would make the player stand up, for which there is no room, so she stays prone; X asks
        // only for a crouch and succeeds.
        ann.Press(Key.Z);
        Assert.Equal(Stance.Prone, ann.Get(() => Stance.state));
        ann.Press(Key.X);
        Assert.Equal(Stance.Crouching, ann.Get(() => Stance.state));

        ann.Do(() => ceiling.DestroyNow());
        ann.Press(Key.X);
        ann.Hold(1f, Key.Q);
        Assert.Equal((Stance.Standing, 0f), ann.Get(() => (Stance.state, Look.lean)));
        ann.Hold(1f, Key.E);
        Assert.True(ann.Get(() => Look.m_Camera.Transform.Position.X) > 0.3f);

        // A window: the wall stands only above the chest.
        Build(ann, new(0.7f, 2.1f, 0f), new(0.2f, 0.8f, 3f));
        // The block spans 1.7 to 2.5 above the ground, so only the head would meet it. The lean to
        // the right that moved the camera by over 0.3 must now be held back.
        ann.Step(1f);
        ann.Hold(1f, Key.E);
        Assert.True(ann.Get(() => Look.m_Camera.Transform.Position.X) < 0.1f);
    }

    [Fact]
    public void A_ladder_leads_onto_the_roof_and_can_be_left_at_its_foot()
    {
        using var ann = StartStanding();
        // The house front is at z = 1 and its roof 6 above the ground. The ladder fills the last
        // 0.1 before the front and rises 0.3 above the roof.
        Build(ann, new(0f, 3f, 11f), new(6f, 6f, 20f));
        Build(ann, new(0f, 3.15f, 0.95f), new(0.6f, 6.3f, 0.1f), Layers.Ladder, Tags.Ladder);

        ann.Hold(0.7f, Key.W);
        Assert.True(ann.Get(() => Movement.isClimbing));
        // Backing down must let go at the foot and carry on walking, to behind the starting point,
        // rather than leave the player stuck on the rungs.
        ann.Hold(1.5f, Key.S);
        Assert.True(ann.Position() is { Y: < Floor + 0.1f, Z: < 0f });

        ann.Hold(4f, Key.W);
        Assert.Equal(Floor + 6f, ann.Position().Y, 0.1f);
    }

    [Theory]
    [InlineData(2.6f, true)]
    [InlineData(5f, false)]
    public void A_jump_reaches_the_top_of_a_low_wall(float height, bool isClimbed)
    {
        using var ann = StartStanding();
        Build(ann, new(0f, height / 2f, 11f), new(6f, height, 20f));

        // The key is pressed and not released, so the player still pushes against the wall during
        // the jump. A plain jump rises about 1.4, so the top at 2.6 is only reached by climbing,
        // and the one at 5 not at all.
        ann.Input().Press(Key.W);
        ann.Step(0.6f);
        ann.Press(Key.Space);
        ann.Step(2f);

        Assert.Equal(Floor + (isClimbed ? height : 0f), ann.Position().Y, 0.1f);
    }

    [Fact]
    public void A_jump_at_a_cottage_window_goes_through_it_both_ways()
    {
        using var ann = StartStanding();
        ann.Do(() =>
        {
            var house = BuildingSite.Place("cottage");
            house.Transform.Position = Start + new Vector3(-2.25f, 0f, 1f);
            house.Entity.Child("props").DestroyNow();
            house.NormalBuild();
        });

        foreach (var (yaw, isInside) in new[] { (0f, true), (180f, false) })
        {
            ann.Do(() => Look.yaw = yaw);
            ann.Hold(0.8f, Key.W);
            ann.Press(Key.Space);
            ann.Step(1.5f);
            // The front of the house is about z = 1, so a larger z means inside. The limit on
            // height rules out a player left standing on the sill.
            Assert.Equal((isInside, true), (ann.Position().Z > 1f, ann.Position().Y < Floor + 0.4f));
        }
    }

    [Fact]
    public void The_sea_breaks_a_fall_carries_a_swimmer_and_lets_her_ashore()
    {
        using var ann = StartStanding();
        ann.MoveTo(new Vector3(0f, 30f, -215f));
        // Overall health is still the unhurt 445 after this drop, so the water must have taken up
        // the whole fall.
        ann.Step(5f);

        Assert.True(ann.Get(() => Movement.isSwimming));
        Assert.True(ann.Get(() => Look.m_Camera.Transform.Position.Y > Ocean.level));
        Assert.Equal(445, ann.Get(() => Player.life.humanoid.limbs.GetOverallHealth()));
        var gait = ann.Get(() => MovementNumbers.Current);
        Assert.Equal(gait.StandSpeed * gait.SwimMultiplier, SpeedWith(ann, Key.D), 0.1f);

        ann.Input().Press(Key.W);
        ann.Until(() => Player.model!.Transform.Position.Y > Ocean.level, 30f);
    }

    [Theory]
    [InlineData(5.5f, Tags.World, false, false)]
    [InlineData(7f, Tags.World, true, false)]
    [InlineData(40f, Tags.Soft, false, false)]
    [InlineData(120f, Tags.World, true, true)]
    public void A_long_fall_hurts_a_clients_legs(float height, string floor, bool hurts, bool breaks)
    {
        using var ann = Peer.StartHost();
        var bob = ann.Join();
        bob.Step(1f);
        // The floor is built on bob's own peer, where he falls, and its top is 1 above the ground;
        // the drop therefore starts at Floor + 1 + height. The harm is read on bob's side as well.
        Build(bob, new(20f, 0.5f, 0f), new(4f, 1f, 4f), tag: floor);
        var body = ann.Body(of: bob);
        // Whatever spills over from the legs must not kill him.
        ann.Do(() =>
            Array.ForEach(body.Get<Life>().humanoid.limbs[2..], limb => (limb.maxHealth, limb.health) = (500, 500))
        );

        bob.MoveTo(new Vector3(20f, Floor + 1f + height, 0f));
        bob.Step(4.5f);

        Assert.Equal(hurts, bob.Get(() => Player.life.humanoid[Limb.LeftLeg].Share() < 1f));
        Assert.Equal((breaks, breaks), bob.Get(() => (Player.life.bones, Stance.state == Stance.Prone)));
    }

    [Theory]
    [InlineData(55f, false)]
    [InlineData(80f, true)]
    public void Slipping_down_a_long_bank_hurts_only_if_it_is_a_cliff(float degrees, bool hurts)
    {
        // Tilted by 55 or 80 degrees, the lower half reaches 8 * sin down, which is 6.6 or 7.9.
        // Both exceed the centre's height of 6, so the foot is sunk in the ground and no free drop
        // at the end can spoil the result.
        const float HalfLength = 8f;
        using var ann = StartStanding();
        var bank = Build(ann, new(20f, 6f, 0f), new(4f, 0.2f, 2f * HalfLength));
        var top = ann.Get(() =>
        {
            bank.Transform.Rotation = Rotations.Euler(degrees, 0f, 0f);
            // One unit short of the upper end and half a unit off the surface, so that the player
            // lands on the bank and slides.
            return bank.Transform.Position - bank.Transform.Forward * (HalfLength - 1f) + bank.Transform.Up * 0.5f;
        });

        ann.MoveTo(top);
        ann.Step(4f);

        Assert.Equal(Floor, ann.Get(() => Player.model!.Transform.Position.Y), 0.1f);
        Assert.Equal(hurts, ann.Get(() => Player.life.humanoid[Limb.LeftLeg].Share() < 1f));
    }

    [Fact]
    public void The_mouse_turns_the_view_only_while_no_window_is_open()
    {
        using var ann = StartStanding();
        ann.Input().MoveMouse(new Vector2(250f, 5000f));
        ann.Step();
        var turned = ann.Get(() => (Look.yaw, Look.pitch));
        // 250 units of mouse travel turn the view by 30 degrees, or 0.12 each. The 5000 upwards
        // goes far beyond the limit, so the pitch stops exactly at it.
        Assert.Equal(30f, turned.yaw, 0.1f);
        Assert.Equal(-ann.Get(() => Look.STAND_EXTENT), turned.pitch);

        ann.Press(Key.Tab);
        ann.Input().MoveMouse(new Vector2(300f, -300f));
        ann.Press(Key.Tab);
        ann.Step(0.2f);
        // Equality also after the window is shut shows that the movement was dropped, not saved up
        // and applied later.
        Assert.Equal(turned, ann.Get(() => (Look.yaw, Look.pitch)));

        // The view is already at its upper limit when the recoil arrives; the weapon's rotation
        // must still be made of finite numbers.
        ann.Do(() => Look.recoil(4f, 0f));
        ann.Step(0.1f);
        Assert.True(ann.Get(() => Viewmodel.model.Transform.Rotation.IsFinite()));
    }

    private static Peer StartStanding()
    {
        var peer = Peer.StartSinglePlayer();
        peer.MoveTo(Start);
        peer.Step(0.3f);
        return peer;
    }

    /// <summary>A block, placed from where the player starts.</summary>
    private static Entity Build(
        Peer peer,
        Vector3 center,
        Vector3 size,
        int layer = Layers.World,
        string tag = Tags.World
    ) => peer.Get(() => WorldSteps.Block(Start + center, size, layer, tag));

    private static int Stamina(Peer peer) => peer.Get(() => Player.life.stamina);

    /// <summary>Holds the keys for two seconds, and measures the second.</summary>
    private static float SpeedWith(Peer peer, params Key[] keys)
    {
        Array.ForEach(keys, peer.Input().Press);
        // The first second brings the player up to speed. The distance covered in the next one
        // then equals the speed, without a division.
        peer.Step(1f);
        var from = peer.Position();
        peer.Step(1f);
        var speed = Vector3.Distance(from, peer.Position());
        Array.ForEach(keys, peer.Input().Release);
        // Lets the player come to rest, so that one measurement doesn't run into the next.
        peer.Step(0.5f);
        return speed;
    }
}
