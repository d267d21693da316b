/*
 * Works out the pose of the first-person arms in two steps that share fields. Advance turns the
 * gait into sway, eases the roll and recoil kept in Viewmodel, and adds the pain shake to the
 * arms' place. Place moves the view to the aim pivot and poses the arms, from the seat when
 * driving and otherwise from the item's offsets, sway and recoil. It updates the look sway last,
 * so each pose uses the value left by the call before.
 */
namespace Quorzel;

/// <summary>Sways the first-person arms with walking and looking, swings them with recoil and shakes them with pain.</summary>
internal sealed class ArmsMotion
{
    /// <summary>The arms turn about a point this far ahead of the eye, in metres.</summary>
    private const float PivotDistance = 0.35f;

    /// <summary>A driver who leans further than so many metres to look back takes the arms out of sight.</summary>
    private const float MostRearAtWheel = 0.2f;
    private const float AirborneLift = 0.05f;
    /// <summary>
    /// A pitch of 75 lifts the arms by 0.1 m.
    /// </summary>
    private const float PitchPerMetreOfLift = 750f;
    private const float YawPerMetreOfSway = 60f;
    private const float DegreesPerLookSway = 250f;
    private const float MostLookSway = 5f;
    private const float SteeringRoll = 15f;
    private const float PainBelowShare = 0.25f;
    private const float PainShake = 0.005f;

    /// <summary>Where the arms turn with the steering wheel, from the seat.</summary>
    private static readonly Vector3 AtWheel = new(0f, 0.85f, 0.1f);

    /// <summary>
    /// Built without Gait.Of, because here the reach round is five times the reach down.
    /// </summary>
    private static readonly Gait Aiming = new(5f, new Vector3(0.0005f, 0.001f, 0.005f));
    private static readonly Gait Sprinting = Gait.Of(9f, 0.1f);

    /// <summary>By stance.</summary>
    private static readonly Gait[] Walking = [Gait.Of(7f, 0.05f), Gait.Of(5f, 0.025f), Gait.Of(3f, 0.0125f)];

    private Vector3 sway;
    private Vector2 swayDirection;
    private float swaying;
    /// <summary>
    /// Kept between calls, since both the easing and the pain shake start from the last value.
    /// </summary>
    private Vector3 place = Vector3.Forward * PivotDistance;

    public Swing Swing { get; } = new();

    public void Advance()
    {
        // Aiming wins over sprinting. Stance.state indexes Walking, so it must stay within 0 to 2.
        var gait =
            Gun.aiming ? Aiming
            : Movement.isSprinting ? Sprinting
            : Walking[Stance.state];
        // Stopping sets the wave to 0 at once; the easing in Place lets the arms settle gradually.
        var wave = Movement.isMoving ? MathF.Sin(gait.Rate * Clock.Now) : 0f;
        // The absolute value makes the arms dip on both halves of the wave. A reach of 0.05 at a
        // wave of 1 gives a sway of (0.025, -0.05, 0.05).
        sway = gait.Reach * new Vector3(wave, -MathF.Abs(wave), wave);

        // Driving is tested first, so steering rolls the arms even while the cursor is unlocked.
        var roll =
            Movement.isDriving ? SteeringRoll
            : !ScreenBroker.lockCursor ? 0f
            : Gun.aiming ? 0.05f
            : 5f;
        Viewmodel.swayRoll = Easing.Towards(Viewmodel.swayRoll, Movement.input_x * roll, rate: 4f);
        Viewmodel.weaponAttack = Easing.Towards(Viewmodel.weaponAttack, 0f, rate: 3f);
        Viewmodel.weaponAttackPitch = Easing.Towards(Viewmodel.weaponAttackPitch, 0f, rate: 3f);
        ShakeWithPain();
    }

    public void Place()
    {
        Viewmodel.view.Transform.SetPose(Look.aimpivot.Position, Look.aimpivot.Rotation);
        swaying = Easing.Towards(swaying, YawPerMetreOfSway * sway.Z, rate: 15f);
        if (Movement.isDriving)
            PlaceOnWheel();
        else
            PlaceOnFoot();
        FollowLook();
    }

    /// <summary>The hands stay on the wheel, wherever the driver looks.</summary>
    private static void PlaceOnWheel()
    {
        var seat = Player.model!.Transform;
        // A Look.rear of 0.5 or -0.5 lowers the arms by 2 * (0.5 - 0.2) = 0.6 m; up to 0.2 they
        // stay put.
        var drop = 2f * MathF.Max(0f, MathF.Abs(Look.rear) - MostRearAtWheel);
        Viewmodel.model.Transform.SetPose(
            seat.ToWorldPoint(AtWheel + Vector3.Down * drop),
            seat.Rotation * Rotations.Euler(0f, 0f, -Viewmodel.swayRoll)
        );
        // Clears the backward shift that PlaceOnFoot leaves on the skeleton, which has no use at
        // the wheel.
        Viewmodel.skeleton.LocalPosition = Vector3.Zero;
    }

    private void PlaceOnFoot()
    {
        var lift = Viewmodel.cornerOffset_y + (Movement.isGrounded ? 0f : AirborneLift);
        if (!Gun.aiming && !pda.opened)
            lift += Look.pitch / PitchPerMetreOfLift;

        var offset =
            new Vector3(Viewmodel.offset_x, Viewmodel.offset_y, Viewmodel.offset_z)
            + Viewmodel.pdaOffset
            + Viewmodel.aimOffset;
        // The model goes PivotDistance ahead and the skeleton as far back, so turning the model
        // swings the arms about that point without shifting them at rest.
        place = Easing.Towards(place, offset + new Vector3(sway.X / 2f, sway.Y / 2f + lift, PivotDistance), rate: 16f);

        var turn = new Vector3(
            Viewmodel.weaponAttackPitch + DegreesPerLookSway * swayDirection.Y,
            Viewmodel.weaponAttack - DegreesPerLookSway * swayDirection.X + swaying + Swing.Angles.Y,
            -2f * Viewmodel.swayRoll - Swing.Angles.X
        );
        Viewmodel.model.Transform.LocalPosition = place;
        Viewmodel.model.Transform.LocalEuler = turn + Viewmodel.rotOffset;
        Viewmodel.skeleton.LocalPosition = Vector3.Back * PivotDistance;
    }

    private void FollowLook()
    {
        if (Hud.paused || Hud.inventoryOpen || pda.opened || Look.freeLook || Movement.isDriving)
        {
            swayDirection = Vector2.Zero;
            return;
        }

        var look = Vector2.Clamp(new Vector2(-Look.sway_x, -Look.sway_y), new(-MostLookSway), new(MostLookSway));
        // The clamp comes before the scaling, so the look turns the arms by at most 250 * 5 * 0.04
        // = 50 degrees on an axis, or 12.5 when aiming.
        swayDirection = Vector2.Lerp(swayDirection, look * (Gun.aiming ? 0.01f : 0.04f), Easing.Share(rate: 10f));
    }

    private void ShakeWithPain()
    {
        // Rises from 0 at a quarter of the vitals to 1 at none. A share of 0.125 gives 0.5, so a
        // shake of up to 0.0025 m each way; above a quarter it is negative and nothing shakes.
        var pain = 1f - Player.life.humanoid.VitalShare() / PainBelowShare;
        if (pain > 0f && !Hud.painkilled)
            place += new Vector3(Rng.Range(-PainShake, PainShake), Rng.Range(-PainShake, PainShake), 0f) * pain;
    }

    /// <param name="Rate">Radians a second.</param>
    /// <param name="Reach">How far the arms go sideways, down and round.</param>
    private readonly record struct Gait(float Rate, Vector3 Reach)
    {
        public static Gait Of(float rate, float reach) => new(rate, new Vector3(reach / 2f, reach, reach));
    }
}
