/*
 * Turns the pointer's movement into the local player's view and places the camera at the eye. Each
 * frame first pays back recoil and settles the zoom, then turns the view by one of two routes: on
 * foot the whole player turns, while in a seat only the camera does. The late frame then sets the
 * eye's position, lets the arms follow, and slides the camera behind a gun's sight. Angles are
 * static, so that guns, hits and vehicles can change them between frames; the next frame clamps
 * pitch before showing it.
 */
namespace Quorzel;

/// <summary>The local player's camera. Angles are degrees.</summary>
public sealed class Look : Component
{
    private static Swing swing = new();

    /// <summary>Read once, since the camera asks for them every frame.</summary>
    private static CameraNumbers numbers => field ??= CameraNumbers.Current;
    /// <summary>
    /// In metres above the camera's parent; eased on foot, set at once in a seat.
    /// </summary>
    private static float eyeHeight;

    private readonly HeadBob bob = new();
    private Transform player = null!;
    private HeadLean leaning = null!;
    /// <summary>
    /// Whether the pointer was already locked in the frame before.
    /// </summary>
    private bool lastLock;

    /// <summary>How far the camera has moved from the eye to behind a gun's sight, 0..1.</summary>
    private float sighting;
    /// <summary>
    /// In the space of aimpivot. It keeps its last value when aiming ends, so that the camera has a
    /// place to slide back from.
    /// </summary>
    private Vector3 sightOffset;

    /// <summary>
    /// On foot this is the heading of the player in the world; in a seat it counts from the seat,
    /// with 0 straight ahead.
    /// </summary>
    public static float yaw { get; set; }
    public static float pitch { get; set; }

    /// <summary>The yaw that this frame shows.</summary>
    public static float yawReal { get; set; }
    public static float pitchReal { get; set; }

    /// <summary>This frame's turn.</summary>
    public static float look_x { get; private set; }
    public static float look_y { get; private set; }

    /// <summary>The look input before sensitivity and zoom.</summary>
    public static float sway_x { get; private set; }
    public static float sway_y { get; private set; }

    /// <summary>The roll that a hit gives the camera; it wears off by itself.</summary>
    public static float swayRoll { get; set; }

    /// <summary>The recoil that the view has yet to come back from.</summary>
    public static float recoil_x { get; private set; }
    public static float recoil_y { get; private set; }
    /// <summary>
    /// The lowest float makes the first shot count as a slow one.
    /// </summary>
    public static float lastRecoil { get; private set; } = float.MinValue;

    /// <summary>Positive to the left.</summary>
    public static float lean { get; private set; }

    /// <summary>How many metres a driver's head moves aside to look back.</summary>
    public static float rear { get; private set; }

    /// <summary>What the held item takes off the field of view.</summary>
    public static float fov { get; set; }
    /// <summary>
    /// Degrees taken off the field of view by aiming or the zoom key, apart from what the held item
    /// takes.
    /// </summary>
    public static float smallZoom { get; private set; }

    /// <summary>The head turns without the body.</summary>
    public static bool freeLook { get; private set; }
    public static float freeLookX { get; private set; }
    public static float freeLookY { get; private set; }

    public static Camera m_Camera { get; private set; } = null!;

    /// <summary>The camera that sees the arms.</summary>
    public static Camera view { get; private set; } = null!;

    /// <summary>The camera that looks through a scope; none until the local player exists.</summary>
    public static Camera zoom { get; private set; } = null!;

    /// <summary>At the eye, turned as the hands aim: like the camera, but for the free look.</summary>
    public static Transform aimpivot { get; private set; } = null!;

    /// <summary>The arms' parent, along which shots go.</summary>
    public static Transform pivot => Viewmodel.view.Transform;

    /// <summary>The point that the eye turns about.</summary>
    public Transform head { get; set; } = null!;

    /// <summary>From the head to the eye.</summary>
    public Vector3 headOffset { get; set; } = new(0f, 0.25f, 0.32f);

    /// <summary>
    /// The cast drops any fraction, so a limit of 89.5 reads as 89 here, while the clamp on the
    /// view uses the full number.
    /// </summary>
    public static int STAND_EXTENT => (int)numbers.PitchLimits[Stance.Standing];
    public static int CROUCH_EXTENT => (int)numbers.PitchLimits[Stance.Crouching];
    public static int PRONE_EXTENT => (int)numbers.PitchLimits[Stance.Prone];
    public static int CLIMB_EXTENT => (int)numbers.ClimbPitchLimit;
    public static int SWIM_EXTENT => (int)numbers.SwimPitchLimit;

    /// <summary>
    /// Kicks the view at once and notes how much of the kick is to be paid back. With a share of
    /// 0.5 and a return share of 0.8, an x of 10 turns the view by 5 and adds 4 to the debt.
    /// </summary>
    public static void recoil(float x, float y)
    {
        var (share, returned) = (numbers.RecoilShare, numbers.RecoilReturnShare);
        yaw += share * x;
        pitch += share * y;
        // In rapid fire the factor scales the whole debt, earlier shots included, and not just the
        // newest kick.
        var kept = Clock.Real - lastRecoil < numbers.RapidFireSeconds ? numbers.RapidFireReturnShare : 1f;
        recoil_x = (recoil_x + returned * share * x) * kept;
        recoil_y = (recoil_y + returned * share * y) * kept;
        lastRecoil = Clock.Real;
        // ArmsJolt divides by y, so a purely sideways kick must not reach it. The two calls draw
        // separate chances for the two axes.
        if (y != 0f)
            Viewmodel.SwingModel(ArmsJolt(), ArmsJolt());

        // Dividing by y after the clamp makes strong kicks jolt the arms less. With a cap of 2, a
        // y of 1 gives up to 1 times ArmsRecoil either way, but a y of 4 at most 2 / 4 = 0.5
        // times.
        float ArmsJolt() =>
            numbers.ArmsRecoil
            / y
            * Math.Clamp(Rng.Range(-1f, 1f) * y, -numbers.MostArmsRecoil, numbers.MostArmsRecoil);
    }

    /// <summary>
    /// The x part ends up in the pitch and the y part in the yaw, on foot only.
    /// </summary>
    public static void SwingCamera(float x, float y) => swing.Push(new Vector2(x, y) * numbers.SwingGain);

    /// <summary>For getting into or out of a vehicle.</summary>
    public static void resetCameraPosition()
    {
        // Yaw is cleared only in a seat, where it is relative; on foot it is a heading in the
        // world and stays.
        pitch = pitchReal = swayRoll = lean = 0f;
        eyeHeight = Movement.IsSeated ? numbers.SeatedEyeHeight : numbers.EyeHeights[Stance.Standing];
        if (Movement.IsSeated)
            yaw = yawReal = 0f;
    }

    protected override void OnCreate()
    {
        m_Camera = Get<Camera>();
        view = Entity.Child("viewcamera").Get<Camera>();
        zoom = Entity.Child("scopecamera").Get<Camera>();
        (EyeCameras.View, EyeCameras.Zoom) = (view, zoom);
        NetworkInterpolation.onLocalPlayerPlaced += TurnTo;
        aimpivot = Entity.Child("../aimpivot").Transform;
        player = Entity.FindAbove<Player>()!.Transform;
        leaning = new HeadLean(player);

        // Static state outlasts a single camera, so what the last one left is cleared before the
        // first frame.
        swing = new Swing();
        yaw = yawReal = player.Euler.Y;
        pitch = pitchReal = swayRoll = lean = rear = fov = smallZoom = 0f;
        recoil_x = recoil_y = freeLookX = freeLookY = 0f;
        eyeHeight = numbers.EyeHeights[Stance.Standing];
        m_Camera.FieldOfView = GameSettings.fov;
        zoom.Enabled = false;
    }

    protected override void OnStart()
    {
        m_Camera.LayerCullDistances = zoom.LayerCullDistances = GraphicsSettings.CullTable(
            CullDistances.Current.Player
        );
        GraphicsSettings.ApplyEffects(m_Camera);
        GraphicsSettings.ApplyFoliage();
        GraphicsSettings.apply();
    }

    protected override void OnStep() => swing.Step();

    protected override void OnFrame()
    {
        var isLocked = ScreenBroker.lockCursor;
        // The pointer's way back to the middle, as a window closes, is no turn of the head.
        var input =
            isLocked && lastLock && !Player.life.unconscious
                ? (Mouse.IsLocked ? Mouse.Movement * numbers.DegreesPerCount : Vector2.Zero)
                    + TouchInput.look * numbers.TouchDegreesPerUnit
                : Vector2.Zero;
        Get<ScreenBlur>().Enabled = !isLocked && !NetworkChat.chatting && !pda.opened && !Hud.locked;
        lastLock = isLocked;

        // Recoil and zoom come before the turn: the turn clamps the pitch that recoil has moved,
        // and its speed on foot depends on the field of view just set.
        ReturnFromRecoil();
        Zoom();
        if (Movement.IsSeated)
            LookFromSeat(input);
        else
            LookOnFoot(input);
    }

    protected override void OnLateFrame()
    {
        // The offset's height is taken off here because the next step adds it back. With an eye
        // height of 1.6 and an offset of 0.25 the head sits at 1.35, and a level view has its eye
        // at 1.6; a pitched view swings the eye about the head.
        head.LocalPosition = new Vector3(rear, eyeHeight - headOffset.Y, 0f);
        Transform.LocalPosition = aimpivot.LocalPosition =
            head.LocalPosition + Transform.LocalRotation.Rotate(headOffset);
        // The arms are placed first, since the sight's position is read afterwards.
        Viewmodel.Place();
        MoveBehindSight();
    }

    /// <summary>
    /// The event is static, so a handler left behind would outlive this camera.
    /// </summary>
    protected override void OnDestroy() => NetworkInterpolation.onLocalPlayerPlaced -= TurnTo;

    private static void TurnTo(float degrees) => yaw = yawReal = degrees;

    private static void ReturnFromRecoil()
    {
        // View and debt shrink by the same amount, so no more is returned than was owed. With a
        // debt of 4 and a share of 0.25, yaw goes back by 1 and 3 remain.
        var share = Easing.Share(numbers.RecoilReturnRate);
        yaw -= recoil_x * share;
        pitch -= recoil_y * share;
        recoil_x *= 1f - share;
        recoil_y *= 1f - share;
    }

    private static void Zoom()
    {
        var wantsZoom = Gun.aiming || (ScreenBroker.lockCursor && InputBroker.GetKey(Key.Mouse2));
        smallZoom = Easing.Towards(smallZoom, wantsZoom ? numbers.AimZoom : 0f, numbers.ZoomRate);
        var wanted = GameSettings.fov + (Movement.isSprinting ? numbers.SprintWidening : 0f);
        Narrow(m_Camera, wanted);
        // The arms' camera ignores the player's setting and the sprint, but narrows with the same
        // zoom.
        Narrow(view, numbers.PlainFov);

        // The floor of 1 degree keeps the field of view positive: 90 less 80 less 20 would be -10.
        static void Narrow(Camera camera, float from) =>
            camera.FieldOfView = Easing.Towards(
                camera.FieldOfView,
                MathF.Max(from - fov - smallZoom, 1f),
                numbers.FovRate
            );
    }

    private static void ReadTurn(Vector2 input, float scale)
    {
        // A narrowed view turns more slowly, so that the picture moves at a like pace; a scope
        // with its own camera slows it further by that camera's field of view.
        scale *=
            InputSettings.mouseSensitivity
            * (Gun.aiming && Gun.dualrender ? zoom.FieldOfView / numbers.PlainScopeFov : 1f);
        (look_x, look_y) = (input.X * scale, input.Y * (InputSettings.lookInvert ? -scale : scale));
    }

    private static void Turn()
    {
        // Climbing over an obstacle forces the free look, so that input then turns the head and
        // leaves the heading alone.
        freeLook =
            (ScreenBroker.lockCursor && InputBroker.GetKey(Key.LeftControl))
            || (Movement.isClimbing && Movement.parkourHit is not null);
        if (freeLook)
        {
            var (yawLimit, pitchLimit) = (numbers.FreeLookYawLimit, numbers.FreeLookPitchLimit);
            freeLookX = Math.Clamp(freeLookX + look_x, -yawLimit, yawLimit);
            // The limit holds for pitch and free look together. With a pitch of 50 and a limit of
            // 80, the free part can reach 30 one way and -130 the other.
            freeLookY = Math.Clamp(pitch + freeLookY - look_y, -pitchLimit, pitchLimit) - pitch;
        }
        else
        {
            freeLookX = Easing.Towards(freeLookX, 0f, numbers.FreeLookReturnRate);
            freeLookY = Easing.Towards(freeLookY, 0f, numbers.FreeLookReturnRate);
            yaw += look_x;
            pitch -= look_y;
        }

        // Climbing goes before swimming, and both before the stance. The clamp runs in free look
        // too, so a change of stance can still pull the pitch in.
        var limit =
            Movement.isClimbing ? numbers.ClimbPitchLimit
            : Movement.isSwimming ? numbers.SwimPitchLimit
            : numbers.PitchLimits[Stance.state];
        pitchReal = pitch = Math.Clamp(pitch, -limit, limit);
        yawReal = yaw;
    }

    private void LookOnFoot(Vector2 input)
    {
        // Rescales one frame's input to a reference frame rate: with a rate of 60, an input of 2
        // in a frame of 1/30 s gives 1. A frame of no length would divide by zero.
        var sway = Clock.Delta > 0f ? input / (Clock.Delta * numbers.SwayFrameRate) : Vector2.Zero;
        (sway_x, sway_y) = (sway.X, sway.Y);
        ReadTurn(input, m_Camera.FieldOfView / numbers.PlainFov);
        Turn();

        rear = 0f;
        swayRoll = Easing.Towards(swayRoll, 0f, numbers.RollReturnRate);
        eyeHeight = Easing.Towards(
            eyeHeight,
            Player.life.IsDown ? numbers.FallenEyeHeight : numbers.EyeHeights[Stance.state],
            numbers.EyeRate
        );
        bob.Advance();

        // The body takes the bare yaw; swing, bob and roll go only to the camera and aimpivot, and
        // so never turn the player.
        player.Rotation = Rotations.Euler(0f, yawReal, 0f);
        var aim = new Vector3(pitchReal + swing.Angles.X + bob.Pitch, swing.Angles.Y + bob.Yaw, swayRoll);
        aimpivot.LocalEuler = aim;
        // The free look is added to the camera alone, which keeps the aim where it was.
        Transform.LocalEuler = aim + new Vector3(freeLookY, freeLookX, 0f);
        LeanTo(Easing.Towards(lean, leaning.Wanted(numbers), numbers.LeanRate));
    }

    private void LookFromSeat(Vector2 input)
    {
        // Zooming with the camera does not slow the turn in a seat.
        ReadTurn(input, 1f);
        (sway_x, sway_y, freeLook, freeLookX, freeLookY) = (0f, 0f, false, 0f, 0f);
        var yaws = Movement.isDriving ? numbers.DriverYaws : numbers.PassengerYaws;
        yawReal = yaw = Math.Clamp(yaw + look_x, yaws.X, yaws.Y);
        pitchReal = pitch = Math.Clamp(pitch - look_y, numbers.SeatedPitches.X, numbers.SeatedPitches.Y);
        // The sine gives the side its sign and levels off towards a full look back; yaw is already
        // clamped here.
        var lookingBack = numbers.RearReachMetres * MathF.Sin(yaw / numbers.RearYawPerRadian);
        rear = Movement.isDriving ? Easing.Towards(rear, lookingBack, numbers.RearRate) : 0f;
        eyeHeight = numbers.SeatedEyeHeight;
        Transform.LocalRotation = aimpivot.LocalRotation = Rotations.Euler(pitchReal, yawReal, 0f);
        LeanTo(0f);
    }

    private void LeanTo(float degrees)
    {
        lean = degrees;
        // The parent rolls, not the camera, so aimpivot beside it leans along and the eye moves
        // sideways as well.
        Entity.Parent!.Transform.LocalRotation = Rotations.Euler(0f, 0f, lean);
    }

    private void MoveBehindSight()
    {
        var isSighting = Gun.aiming && !Movement.IsSeated && Gun.aimOffsetObject.Exists() && Equipment.model.Exists();
        if (isSighting)
        {
            // In free look the camera no longer faces along the gun, so the direction comes from
            // the model's own axis.
            var away = freeLook ? Equipment.model!.Transform.Right : -view.Transform.Forward;
            sightOffset = aimpivot.ToLocalPoint(
                Gun.aimOffsetObject!.Transform.Position + away * numbers.EyeReliefMetres
            );
        }

        // At 0 nothing is written below and the eye's position stands. Above it the offset is
        // scaled from aimpivot, which stays at the eye, so the shift does not add up over frames.
        sighting = Scalar.MoveTowards(sighting, isSighting ? 1f : 0f, Easing.Share(numbers.SightingRate));
        if (sighting > 0f)
            Transform.Position = aimpivot.ToWorldPoint(sightOffset * Scalar.SmoothProgress(0f, 1f, sighting));
    }
}
