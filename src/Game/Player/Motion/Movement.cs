namespace Quorzel;

/// <summary>Moves the local player: walking, sprinting, jumping, climbing, swimming and falling, or passes the keys to a car.</summary>
public sealed class Movement : Component
{
    /// <summary>In metres a second, like <see cref="JUMP_SPEED"/>.</summary>
    public const float STAND_SPEED = 4f;
    public const float SPRINT_MULTIPLIER = 1.5f;
    public const float CROUCH_MULTIPLIER = 0.5f;
    public const float PRONE_MULTIPLIER = 0.25f;
    public const float SWIM_MULTIPLIER = 0.6f;
    public const float AIM_MULTIPLIER = 0.5f;
    public const float BONES_MULTIPLIER = 0.9f;
    public const float JUMP_SPEED = 7.5f;

    private const float SpawnPauseSeconds = 0.5f;
    private const float GravityScale = 2f;
    private const float InputRate = 8f;
    private const float InputDeadZone = 0.01f;
    private const int JumpStamina = 10;

    /// <summary>A jump still works this many metres from where the player left the ground.</summary>
    private const float JumpLeeway = 1f;
    private const float PantSeconds = 0.25f;
    private const float EndurancePantSeconds = 0.4f;

    /// <summary>How deep the feet are when swimming starts, and where they float.</summary>
    private const float SwimDepth = 1.5f;
    private const float FloatDepth = 1.53f;
    private const float BuoyancyRate = 8f;

    /// <summary>By stance.</summary>
    private static readonly float[] StanceMultipliers = [1f, CROUCH_MULTIPLIER, PRONE_MULTIPLIER];

    private readonly Lapse lastPant = new();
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

    public static bool IsSeated => vehicle is not null;

    /// <summary>Disabled while the player sits in a car.</summary>
    public static CharacterController control { get; private set; } = null!;

    /// <summary>The velocity being built: to the right, up and ahead.</summary>
    public static float move_x { get; private set; }
    public static float move_y { get; private set; }
    public static float move_z { get; private set; }

    /// <summary>The movement keys, smoothed.</summary>
    public static float input_x { get; private set; }
    public static float input_y { get; private set; }

    /// <summary>What a fully pressed key is worth now, in metres a second.</summary>
    public static float speed { get; private set; } = STAND_SPEED;

    /// <summary>A factor on the speed, which a hit or a hard landing sets to 0. It recovers by itself.</summary>
    public static float slowDown { get; set; } = 1f;

    /// <summary>What can be climbed ahead, at another height than the waist's.</summary>
    public static Hit? parkourHit { get; internal set; }
    public static ViewPerson viewPerson { get; private set; } = null!;

    private static bool CanSteer => ScreenBroker.lockCursor && !Player.life.IsDown;

    public bool CanVault() => Vault.IsPossible(player);

    protected override void OnCreate()
    {
        player = Entity.Parent!.Transform;
        control = player.Entity.Add<CharacterController>();
        (climbing, falling, viewPerson) = (new Climbing(player), new Falling(player), Get<ViewPerson>());
        (vehicle, seat, parkourHit) = (null, null, null);
        Gun.aiming = Gun.dualrender = false;
        isGrounded = isMoving = isSprinting = isSwimming = isClimbing = isDriving = false;
        move_x = move_y = move_z = input_x = input_y = 0f;
        (speed, slowDown, lastGrounded) = (STAND_SPEED, 1f, Clock.Real);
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
        slowDown = Easing.Towards(Player.life.unconscious ? 0f : slowDown, 1f, rate: 5f);
        input_x = Smoothed(input_x, InputSettings.getX());
        input_y = Smoothed(input_y, InputSettings.getY());
        if (Clock.Real - Player.spawned < SpawnPauseSeconds)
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
        climbing.Dispose();
        (vehicle, seat, isDriving) = (null, null, false);
    }

    private static float Smoothed(float value, float raw)
    {
        value = Easing.Towards(value, raw, InputRate);
        return raw == 0f && MathF.Abs(value) < InputDeadZone ? 0f : value;
    }

    /// <summary>Slopes slow a sideways step; the terrain's slow every step.</summary>
    private static void Steer()
    {
        var flatness = isGrounded && !isSwimming && Footsteps.hit is { } ground ? ground.Normal.Y : 1f;
        speed = STAND_SPEED * (Player.life.bones ? BONES_MULTIPLIER : 1f) * (Gun.aiming ? AIM_MULTIPLIER : 1f);
        speed *=
            (Equipment.block ? AIM_MULTIPLIER : 1f) * (Footsteps.ground?.Name == Ground.EntityName ? flatness : 1f);
        speed *= isSprinting ? SPRINT_MULTIPLIER : 1f;
        speed *=
            isClimbing ? 1f
            : isSwimming ? SWIM_MULTIPLIER
            : StanceMultipliers[Stance.state];
        (move_x, move_z) = CanSteer ? (input_x * (0.75f * flatness + 0.25f) * speed, input_y * speed) : (0f, 0f);
    }

    private void Ride(Vehicle car)
    {
        (isGrounded, isSprinting, isSwimming, isClimbing) = (true, false, false, false);
        (move_x, move_y, move_z) = (input_x, 0f, input_y);
        isMoving = isDriving && (move_x != 0f || move_z != 0f);
        if (isDriving)
            car.drive(move_x, InputBroker.GetKey(InputSettings.jumpKey) ? Vehicle.Brake : move_z);
        falling.Rest();
        car.control();
    }

    private void Walk()
    {
        isSwimming = player.Position.Y < Ocean.level - SwimDepth;
        isGrounded = control.IsGrounded || isSwimming;
        // A player who backs away at the foot of a ladder lets go of it.
        var surface = control.IsGrounded && input_y < 0f ? null : climbing.FindSurface();
        isClimbing = surface is not null;
        isMoving = (input_x != 0f || input_y != 0f) && CanSteer;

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

        var velocity = new Vector3(move_x * slowDown, move_y > 0f ? move_y * slowDown : move_y, move_z * slowDown);
        control.Move(player.ToWorldDirection(velocity) * Clock.Delta);
        if (control.HitCeiling)
            move_y = MathF.Min(move_y, 0f);
    }

    private void Fall()
    {
        var gravity = PhysicsWorld.Gravity.Y;
        move_y += GravityScale * gravity * Clock.Delta;
        if (isSwimming)
            move_y = MathF.Min((Ocean.level - FloatDepth - player.Position.Y) * BuoyancyRate, STAND_SPEED);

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
        if (
            !(isGrounded && Footsteps.ground is not null)
            && Vector3.Distance(player.Position, falling.lastHeight) >= JumpLeeway
        )
            return;

        var cost = Math.Max(0, JumpStamina - (int)(JumpStamina * Player.skills.endurance()));
        if (life.stamina < cost)
        {
            GameUI.openError("Low Stamina", Icons.Error);
            return;
        }

        life.exhaust(cost);
        (move_y, viewPerson.isJumping) = (JUMP_SPEED, true);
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
        if (
            isSprinting
            && lastPant.Seconds > PantSeconds
            && lastPant.Every(PantSeconds + EndurancePantSeconds * Player.skills.endurance())
        )
            life.exhaust(1);
    }
}
