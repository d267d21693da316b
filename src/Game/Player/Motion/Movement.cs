/*
 * Turns the keys into a velocity for the local player's character controller and publishes the
 * resulting state in statics that the other player components read. The physics step probes for
 * climbable surfaces and for animals that overlap the player; the frame then smooths the input and
 * does one of three things: wait after spawning, ride a car or walk. Walking first settles whether
 * the player swims, stands or climbs, then applies gravity, jump, sprint and speed, and moves the
 * controller once with the sum. Climbing finds the surfaces, while Falling remembers where the
 * ground was left and deals the damage of a landing.
 */
namespace Quorzel;

/// <summary>Moves the local player: walking, sprinting, jumping, climbing, swimming and falling, or passes the keys to a car.</summary>
public sealed class Movement : Component
{
    /// <summary>
    /// Taken once when the component is made, whereas the static speeds below ask for the current
    /// table at every read.
    /// </summary>
    private readonly MovementNumbers numbers = MovementNumbers.Current;
    private readonly Lapse lastPant = new();
    /// <summary>
    /// Refilled by OnStep and read by Walk, so a frame works with the result of the latest physics
    /// step.
    /// </summary>
    private readonly List<Collider> overlapCapsuleColliders = [];
    private Transform player = null!;
    private Climbing climbing = null!;
    private Falling falling = null!;

    public static bool isGrounded { get; private set; }

    /// <summary>The real time at which the player last stood or climbed.</summary>
    public static float lastGrounded { get; private set; }
    public static bool isMoving { get; private set; }
    public static bool isSprinting { get; private set; }
    public static bool isSwimming { get; private set; }
    public static bool isClimbing { get; private set; }

    /// <summary>This, <see cref="vehicle"/> and <see cref="seat"/> are set by the car.</summary>
    public static bool isDriving { get; set; }

    public static Vehicle? vehicle
    {
        get => field.OrNull();
        set;
    }

    public static Entity? seat { get; set; }

    /// <summary>
    /// True for passengers as well; isDriving tells the driver apart.
    /// </summary>
    public static bool IsSeated => vehicle is not null;

    /// <summary>Disabled while the player sits in a car.</summary>
    public static CharacterController control { get; private set; } = null!;

    /// <summary>The velocity being built: to the right, up and ahead.</summary>
    public static float move_x { get; private set; }
    /// <summary>
    /// Carries over from frame to frame on foot, since gravity adds to it, while Steer works out
    /// the other two anew.
    /// </summary>
    public static float move_y { get; private set; }
    public static float move_z { get; private set; }

    /// <summary>The movement keys, smoothed.</summary>
    public static float input_x { get; private set; }
    public static float input_y { get; private set; }

    /// <summary>What a fully pressed key is worth now, in metres a second.</summary>
    public static float speed { get; private set; }

    /// <summary>A factor on the speed, which a hit or a hard landing sets to 0. It recovers by itself.</summary>
    public static float slowDown { get; set; } = 1f;

    /// <summary>What can be climbed ahead, at another height than the waist's.</summary>
    public static Hit? parkourHit { get; internal set; }
    public static ViewPerson viewPerson { get; private set; } = null!;

    /// <summary>In metres a second, like <see cref="JUMP_SPEED"/>.</summary>
    public static float STAND_SPEED => MovementNumbers.Current.StandSpeed;
    public static float SPRINT_MULTIPLIER => MovementNumbers.Current.SprintMultiplier;
    public static float CROUCH_MULTIPLIER => MovementNumbers.Current.CrouchMultiplier;
    public static float PRONE_MULTIPLIER => MovementNumbers.Current.ProneMultiplier;
    public static float SWIM_MULTIPLIER => MovementNumbers.Current.SwimMultiplier;
    public static float AIM_MULTIPLIER => MovementNumbers.Current.AimMultiplier;
    public static float BONES_MULTIPLIER => MovementNumbers.Current.BonesMultiplier;
    public static float JUMP_SPEED => MovementNumbers.Current.JumpSpeed;

    private static bool CanSteer => ScreenBroker.lockCursor && !Player.life.IsDown;

    public bool CanVault() => Vault.IsPossible(player);

    protected override void OnCreate()
    {
        // Has to come before Falling is made, whose initial height is read from this transform.
        player = Entity.Parent!.Transform;
        control = player.Entity.Add<CharacterController>();
        (climbing, falling, viewPerson) = (new Climbing(player), new Falling(player, numbers), Get<ViewPerson>());
        (vehicle, seat, parkourHit) = (null, null, null);
        Gun.aiming = Gun.dualrender = false;
        // Statics outlive the component, so without this a new player would start in the state of
        // the previous one.
        isGrounded = isMoving = isSprinting = isSwimming = isClimbing = isDriving = false;
        move_x = move_y = move_z = input_x = input_y = 0f;
        (speed, slowDown, lastGrounded) = (numbers.StandSpeed, 1f, Clock.Real);
    }

    protected override void OnStep()
    {
        if (IsSeated)
            return;

        climbing.Probe();
        overlapCapsuleColliders.Clear();
        Overlap.Capsule(
            player.Position + Vector3.Down,
            player.Position,
            0.99f * control.Radius,
            LayerMask.Of(Layers.EntityClip),
            overlapCapsuleColliders
        );
    }

    protected override void OnFrame()
    {
        // An unconscious player starts again from 0 in each frame, so the factor cannot build up
        // until consciousness returns.
        slowDown = Easing.Towards(Player.life.unconscious ? 0f : slowDown, 1f, rate: 5f);
        input_x = Smoothed(input_x, InputSettings.getX());
        input_y = Smoothed(input_y, InputSettings.getY());
        // Neither Walk nor Ride runs during the pause, so no gravity gathers. Resetting the ground
        // time and the fall keeps the wait from counting as time in the air.
        if (Clock.Real - Player.spawned < numbers.SpawnPauseSeconds)
        {
            (move_y, lastGrounded) = (0f, Clock.Real);
            falling.Rest();
        }
        else if (vehicle is { } car)
        {
            Ride(car);
        }
        else
        {
            Walk();
        }
    }

    protected override void OnDestroy()
    {
        // The ledge is an entity of its own, so it has to be destroyed explicitly.
        climbing.Dispose();
        (vehicle, seat, isDriving) = (null, null, false);
    }

    private float Smoothed(float value, float raw)
    {
        value = Easing.Towards(value, raw, numbers.InputRate);
        // Easing leaves a small remainder, and isMoving compares with exactly 0, so the remainder
        // is cut once the key is released. A pressed key is exempt, or its first small values
        // would be held at 0.
        return raw == 0f && MathF.Abs(value) < numbers.InputDeadZone ? 0f : value;
    }

    /// <summary>Slopes slow a sideways step; the terrain's slow every step.</summary>
    private void Steer()
    {
        // The upward part of the ground's normal: 1 on the level, 0.5 on a slope of 60 degrees.
        // There a sideways step keeps 0.75 * 0.5 + 0.25 = 0.625 of its speed, and on terrain the
        // speed itself is halved as well.
        var flatness = isGrounded && !isSwimming && Footsteps.hit is { } ground ? ground.Normal.Y : 1f;
        var (aimed, bones) = (numbers.AimMultiplier, numbers.BonesMultiplier);
        speed = numbers.StandSpeed * (Player.life.bones ? bones : 1f) * (Gun.aiming ? aimed : 1f);
        speed *= (Equipment.block ? aimed : 1f) * (Footsteps.ground?.Name == Ground.EntityName ? flatness : 1f);
        speed *= isSprinting ? numbers.SprintMultiplier : 1f;
        speed *=
            isClimbing ? 1f
            : isSwimming ? numbers.SwimMultiplier
            : numbers.StanceMultiplier(Stance.state);
        (move_x, move_z) = CanSteer ? (input_x * (0.75f * flatness + 0.25f) * speed, input_y * speed) : (0f, 0f);
    }

    private void Ride(Vehicle car)
    {
        (isGrounded, isSprinting, isSwimming, isClimbing) = (true, false, false, false);
        (move_x, move_y, move_z) = (input_x, 0f, input_y);
        isMoving = isDriving && (move_x != 0f || move_z != 0f);
        // Only the driver steers, with the smoothed keys themselves rather than velocities, and
        // the jump key overrides the throttle. The call to control below is made for passengers
        // too.
        if (isDriving)
            car.drive(move_x, InputBroker.GetKey(InputSettings.jumpKey) ? Vehicle.Brake : move_z);
        // Keeps the fall's starting point at the car, so that a drop driven down is not charged
        // when the player gets out.
        falling.Rest();
        car.control();
    }

    private void Walk()
    {
        isSwimming = player.Position.Y < Ocean.level - numbers.SwimDepthMetres;
        // Swimming counts as grounded, which limits the sinking speed in Fall and keeps a fall
        // from being recorded.
        isGrounded = control.IsGrounded || isSwimming;
        // A player who backs away at the foot of a ladder lets go of it.
        var surface = control.IsGrounded && input_y < 0f ? null : climbing.FindSurface();
        isClimbing = surface is not null;
        isMoving = (input_x != 0f || input_y != 0f) && CanSteer;

        // The order matters: Fall needs the grounded and climbing flags set above, Steer needs the
        // result of Sprint, and the climbing swap below needs the move_z of Steer, which it turns
        // into the upward speed in place of what Fall and Jump left there.
        Fall();
        if (overlapCapsuleColliders.Exists(static collider => collider.Entity.Tag == Tags.Animal))
            control.Move(-player.Forward * control.Radius);
        if (InputBroker.GetKeyDown(InputSettings.jumpKey))
            Jump();
        Sprint();
        Steer();

        Viewmodel.cornerOffset_y = climbing.ArmsLift(surface);
        if (surface is { } held)
            (move_x, move_y, move_z) = (held.Tag == Tags.Ladder ? 0f : move_x, move_z, 0f);

        // A fall is not slowed, or a factor of 0 would leave the player hanging in the air.
        var velocity = new Vector3(move_x * slowDown, move_y > 0f ? move_y * slowDown : move_y, move_z * slowDown);
        control.Move(player.ToWorldDirection(velocity) * Clock.Delta);
        // Drops the remaining upward speed, so that the player does not cling to the ceiling until
        // gravity has used it up.
        if (control.HitCeiling)
            move_y = MathF.Min(move_y, 0f);
    }

    private void Fall()
    {
        var gravity = PhysicsWorld.Gravity.Y;
        move_y += numbers.GravityScale * gravity * Clock.Delta;
        // Replaces gravity by a pull towards the floating depth that grows with the distance: at a
        // rate of 2, half a metre too deep means rising at 1 metre a second. The cap limits only
        // the rise.
        if (isSwimming)
            move_y = MathF.Min(
                (Ocean.level - numbers.FloatDepthMetres - player.Position.Y) * numbers.BuoyancyRate,
                numbers.StandSpeed
            );

        // Keeps the downward speed from growing while the player is held up: with gravity at
        // -9.81, a speed of -12 becomes -9.81. Slipping alone does not count here, so its speed
        // goes on growing.
        if (isGrounded || isClimbing)
            (move_y, lastGrounded) = (MathF.Max(move_y, gravity), Clock.Real);

        // Slipping down a bank is no fall, however long the bank.
        if (isGrounded || isClimbing || control.IsSlipping)
            falling.Land();
        else
            falling.Leave();
    }

    private void Jump()
    {
        var life = Player.life;
        if (!CanSteer || Stance.state != Stance.Standing || isSwimming || life.bones)
            return;

        if (control.Enabled && CanVault())
            Run(Vault.Through(control));
        // Without firm ground a jump still works close to the last place that held the player, so
        // one who has just stepped off an edge can jump. Climbing and slipping renew that place in
        // every frame, which makes the distance 0.
        if (
            !(isGrounded && Footsteps.ground is not null)
            && Vector3.Distance(player.Position, falling.lastHeight) >= numbers.JumpLeewayMetres
        )
            return;

        // The discount is cut to a whole number: a cost of 10 with an endurance of 0.25 takes off
        // 2, not 2.5, and leaves 8.
        var cost = Math.Max(0, numbers.JumpStamina - (int)(numbers.JumpStamina * Player.skills.endurance()));
        if (life.stamina < cost)
        {
            Hud.openError("Low Stamina", Icons.Error);
            return;
        }

        life.exhaust(cost);
        (move_y, viewPerson.isJumping) = (numbers.JumpSpeed, true);
    }

    private void Sprint()
    {
        var life = Player.life;
        isSprinting =
            isMoving
            && Stance.state == Stance.Standing
            && InputBroker.GetKey(InputSettings.sprintKey)
            && life.stamina >= 1
            && !life.bones
            && !Gun.aiming;
        // Endurance stretches the time between points of stamina: 1 second plus 2 seconds times an
        // endurance of 0.5 makes 2 seconds. The first test spares reading the skill before the
        // basic time is over.
        if (
            isSprinting
            && lastPant.Seconds > numbers.PantSeconds
            && lastPant.Every(numbers.PantSeconds + numbers.EndurancePantSeconds * Player.skills.endurance())
        )
            life.exhaust(1);
    }
}
