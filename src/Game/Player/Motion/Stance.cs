namespace Quorzel;

/// <summary>Whether the local player stands, crouches or lies, and what that does to being noticed and to the aim.</summary>
public sealed class Stance : Component
{
    public const int Standing = 0;
    public const int Crouching = 1;
    public const int Prone = 2;

    private const float HeadRadius = 0.3f;
    private const float NightVisibility = 1f / 3f;
    private const float ChangeLift = 0.01f;

    private static readonly Presence Driving = new(48, 10f);
    private static readonly Presence Sprinting = new(32, 2f);

    /// <summary>By state.</summary>
    private static readonly Posture[] Postures =
    [
        new(Height: 1.95f, HeadHeight: 1.7f, Walking: new(24, 1.5f), Still: new(16, 1f)),
        new(Height: 1.1f, HeadHeight: 0.7f, Walking: new(16, 1.25f), Still: new(8, 0.75f)),
        new(Height: 0.65f, HeadHeight: 0.3f, Walking: new(8, 1f), Still: new(4, 0.5f)),
    ];

    private static readonly LayerMask Ceilings =
        RayMasks.ERROR | LayerMask.Of(Layers.Vehicle, Layers.VehicleControl, Layers.PlayerClip, Layers.EntityClip);

    public static int state { get; private set; }

    /// <summary>From how many metres creatures notice the player.</summary>
    public static int range { get; private set; }

    /// <summary>The spread that the crosshair is heading for, and the one that it has.</summary>
    public static float aim { get; private set; }
    public static float cross { get; private set; }

    public static void change(int setState)
    {
        if (state == setState)
            return;

        state = setState;
        Reshape();
        if (!Movement.IsSeated)
            Movement.control.Transform.Position += Vector3.Up * ChangeLift;
    }

    /// <summary>Stealth halves it at best; a night without the glow of goggles takes two thirds off that.</summary>
    public static float VisibilityMultiplier() =>
        (1f - Player.skills.sneakybeaky() / 2f) * (Sun.IsNight() && GameUI.nvg ? NightVisibility : 1f);

    protected override void OnCreate()
    {
        state = Standing;
        Reshape();
    }

    protected override void OnFrame()
    {
        var posture = Postures[state];
        var presence =
            Movement.isDriving ? Driving
            : Movement.isSprinting ? Sprinting
            : Movement.isMoving ? posture.Walking
            : posture.Still;
        range = Movement.isDriving ? presence.Range : (int)(presence.Range * VisibilityMultiplier());
        aim = presence.Spread;
        cross = Easing.Towards(cross, aim, rate: 4f);

        if (Transform.Position.Y < Ocean.level || Movement.isClimbing)
            change(Standing);
        else if (Player.life.bones)
            change(Prone);
        else if (Movement.isGrounded && !Movement.isDriving && ScreenBroker.lockCursor && !Player.life.IsDown)
            ReadKeys();
    }

    private static void Reshape()
    {
        var height = Postures[state].Height;
        (Movement.control.Height, Movement.control.Center) = (height, Vector3.Up * (height / 2f));
    }

    private void ReadKeys()
    {
        Follow(Prone, InputSettings.proneKey, InputSettings.proneToggle);
        Follow(Crouching, InputSettings.crouchKey, InputSettings.crouchToggle);
    }

    private void Follow(int stance, Key key, bool isToggle)
    {
        if (InputBroker.GetKeyDown(key))
            ChangeIfRoom(isToggle && state == stance ? Standing : stance);
        else if (!isToggle && state == stance && !InputBroker.GetKey(key))
            ChangeIfRoom(Standing);
    }

    private void ChangeIfRoom(int wanted)
    {
        var isRising = wanted < state;
        if (
            !isRising
            || !Overlap.Sphere(Transform.Position + Vector3.Up * Postures[wanted].HeadHeight, HeadRadius, Ceilings)
        )
            change(wanted);
    }

    private readonly record struct Presence(int Range, float Spread);

    private readonly record struct Posture(float Height, float HeadHeight, Presence Walking, Presence Still);
}
