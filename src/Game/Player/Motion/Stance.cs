/*
 * Keeps the local player's stance and fits the character controller to it. Each frame first works
 * out the noticing range and the crosshair's spread from the present stance and movement, then
 * lets water, climbing or broken bones force a stance, and only otherwise reads the keys. After
 * creation every switch goes through change, which also reshapes the controller, so
 * Movement.control must exist before this component is created.
 */
namespace Quorzel;

/// <summary>Whether the local player stands, crouches or lies, and what that does to being noticed and to the aim.</summary>
public sealed class Stance : Component
{
    /// <summary>
    /// The numbers index the table of postures and rise as the body gets lower; ChangeIfRoom relies
    /// on that order.
    /// </summary>
    public const int Standing = 0;
    public const int Crouching = 1;
    public const int Prone = 2;

    private static readonly LayerMask Ceilings =
        RayMasks.ERROR | LayerMask.Of(Layers.Vehicle, Layers.VehicleControl, Layers.PlayerClip, Layers.EntityClip);

    private readonly StanceNumbers numbers = StanceNumbers.Current;

    public static int state { get; private set; }

    /// <summary>From how many metres creatures notice the player.</summary>
    public static int range { get; private set; }

    /// <summary>The spread that the crosshair is heading for, and the one that it has.</summary>
    public static float aim { get; private set; }
    public static float cross { get; private set; }

    public static void change(int setState)
    {
        // OnFrame asks for the same stance again and again in water, on a ladder or with broken
        // bones. Without this return the player would be lifted each time.
        if (state == setState)
            return;

        state = setState;
        Reshape();
        if (!Movement.IsSeated)
            Movement.control.Transform.Position += Vector3.Up * StanceNumbers.Current.ChangeLiftMetres;
    }

    /// <summary>Stealth halves it at best; a night without the glow of goggles takes two thirds off that.</summary>
    public static float VisibilityMultiplier() =>
        (1f - Player.skills.sneakybeaky() / 2f)
        * (Sun.IsNight() && Hud.nvg ? StanceNumbers.Current.NightVisibility : 1f);

    protected override void OnCreate()
    {
        // Set directly, since change would return early, without reshaping, if the static already
        // said Standing.
        state = Standing;
        Reshape();
    }

    protected override void OnFrame()
    {
        var posture = numbers.Postures[state];
        var presence =
            Movement.isDriving ? numbers.Driving
            : Movement.isSprinting ? numbers.Sprinting
            : Movement.isMoving ? posture.Walking
            : posture.Still;
        // Cut to whole metres: a range of 20 with a stealth of 0.5 by day gives 20 * 0.75 = 15.
        // Neither stealth nor night shortens the range of a driver.
        range = Movement.isDriving ? (int)presence.X : (int)(presence.X * VisibilityMultiplier());
        aim = presence.Y;
        cross = Easing.Towards(cross, aim, numbers.CrossRate);

        // Water and ladders come before broken bones, so an injured swimmer is upright. These
        // forced changes skip the test for headroom.
        if (Transform.Position.Y < Ocean.level || Movement.isClimbing)
            change(Standing);
        else if (Player.life.bones)
            change(Prone);
        else if (Movement.isGrounded && !Movement.isDriving && ScreenBroker.lockCursor && !Player.life.IsDown)
            ReadKeys();
    }

    private static void Reshape()
    {
        // A centre at half the height keeps the capsule's bottom at the player's origin: a height
        // of 2 has its centre at 1 and spans 0 to 2.
        var height = StanceNumbers.Current.Postures[state].HeightMetres;
        (Movement.control.Height, Movement.control.Center) = (height, Vector3.Up * (height / 2f));
    }

    private void ReadKeys()
    {
        Follow(Prone, InputSettings.proneKey, InputSettings.proneToggle);
        Follow(Crouching, InputSettings.crouchKey, InputSettings.crouchToggle);
    }

    private void Follow(int stance, Key key, bool isToggle)
    {
        // Holding tests whether the key is up rather than the moment of its release, so a player
        // kept down by a low ceiling rises as soon as there is room.
        if (InputBroker.GetKeyDown(key))
            ChangeIfRoom(isToggle && state == stance ? Standing : stance);
        else if (!isToggle && state == stance && !InputBroker.GetKey(key))
            ChangeIfRoom(Standing);
    }

    private void ChangeIfRoom(int wanted)
    {
        // Only rising needs room, as from Prone (2) to Crouching (1); getting lower is never
        // refused.
        var isRising = wanted < state;
        if (
            !isRising
            || !Overlap.Sphere(
                Transform.Position + Vector3.Up * numbers.Postures[wanted].HeadRoomMetres,
                numbers.HeadRadiusMetres,
                Ceilings
            )
        )
            change(wanted);
    }
}
