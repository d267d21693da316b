/*
 * Gathers the clip names that code uses, so that callers refer to a field instead of repeating a
 * string. A ClipName holds one fixed name, while a ClipFamily holds a pattern and, for each
 * placeholder, a function that lists the values it can take. Person, Human and Zombie group the
 * names by the body that plays them, and the rest stand at the top level. The compiler fills in
 * the file and line of each declaration, so a helper that created these objects would record its
 * own place instead.
 */
namespace Quorzel;

/// <summary>The clips that code plays, on bodies and on the first-person arms.</summary>
public static class Clips
{
    /// <summary>
    /// The sides end a name in both punch families, which is why they are capitalised: "punchLeft"
    /// and "standPunchLeft".
    /// </summary>
    public const string Left = "Left";
    public const string Right = "Right";
    /// <summary>
    /// The stances open a name in StancePunch, hence the lower case. Prone is not among them, so
    /// that family has four names: two stances by two sides.
    /// </summary>
    public const string Standing = "stand";
    public const string Crouching = "crouch";

    /// <summary>A punch of the first-person arms, by side.</summary>
    public static readonly ClipFamily Punch = new("punch{0}", [() => [Left, Right]]);

    /// <summary>A punch of the body, by stance and side.</summary>
    public static readonly ClipFamily StancePunch = new(
        "{0}Punch{1}",
        [() => [Standing, Crouching], () => [Left, Right]]
    );

    /// <summary>The looping clips of a person's body, which the body puts together from what the player does.</summary>
    public static class Person
    {
        /// <summary>By stance: standing, crouching and prone.</summary>
        public static readonly string[] Stances = ["stand", "crouch", "prone"];
        /// <summary>
        /// Middle part of an OnFoot name, between stance and hold, as in "crouchIdleBow".
        /// </summary>
        public const string Idle = "Idle";
        public const string Move = "Move";

        /// <summary>What the hands hold.</summary>
        public const string Basic = "Basic";
        /// <summary>
        /// Each hold multiplies the family: three stances, two gaits and six holds make 36 names. A
        /// hold added as a constant joins them only when it is also listed in OnFoot.
        /// </summary>
        public const string Item = "Item";
        public const string Pistol = "Pistol";
        public const string Gun = "Gun";
        public const string Flashlight = "Flashlight";
        public const string Bow = "Bow";

        /// <summary>A stance, still or moving, and a hold: "standMoveGun".</summary>
        public static readonly ClipFamily OnFoot = new(
            "{0}{1}{2}",
            [() => Stances, () => [Idle, Move], () => [Basic, Item, Pistol, Gun, Flashlight, Bow]]
        );

        /// <summary>
        /// From here on the names are fixed, because they do not fit the stance, gait and hold
        /// pattern.
        /// </summary>
        public static readonly ClipName Dead = new("dead");
        public static readonly ClipName Seated = new("sat");
        public static readonly ClipName InBag = new("bag");
        /// <summary>
        /// Ends like an OnFoot name, but "ladder" is not one of the Stances, so the family does not
        /// produce it; the same goes for swimming.
        /// </summary>
        public static readonly ClipName LadderIdle = new("ladderIdleBasic");
        public static readonly ClipName LadderMove = new("ladderMoveBasic");
        public static readonly ClipName SwimIdle = new("swimIdleBasic");
        public static readonly ClipName SwimMove = new("swimMoveBasic");
        /// <summary>
        /// Named singly because "Rifle" is not among the holds of OnFoot.
        /// </summary>
        public static readonly ClipName StandIdleRifle = new("standIdleRifle");
    }

    /// <summary>The clips of an armed person of a faction, by what it holds and does.</summary>
    public static class Human
    {
        /// <summary>
        /// The same string as the OnFoot name for stand, Idle and Gun, so renaming that clip
        /// touches both places.
        /// </summary>
        public static readonly ClipName IdleGun = new("standIdleGun");
        public static readonly ClipName IdleItem = new("standIdleItem");
        /// <summary>
        /// The same string as Person.StandIdleRifle; keep the two alike.
        /// </summary>
        public static readonly ClipName IdleRifle = new("standIdleRifle");
        public static readonly ClipName MoveGun = new("standMoveGun");
        public static readonly ClipName MoveItem = new("standMoveItem");
        public static readonly ClipName Crouch = new("crouchIdleBasic");
        public static readonly ClipName Squat = new("slavSquat");
        public static readonly ClipName Surrender = new("surrender_short");
        public static readonly ClipName Swing = new("standMelee");
    }

    /// <summary>A zombie's gaits and blow, by its way of moving (its animset).</summary>
    public static class Zombie
    {
        /// <summary>
        /// Opens a Gait name, so it is lower case, unlike Person.Idle.
        /// </summary>
        public const string Idle = "idle";
        public const string Walk = "walk";
        /// <summary>
        /// The clip's word is "move", not "run": the third way of running is "move_2".
        /// </summary>
        public const string Run = "move";
        public const string Blow = "attack";

        /// <summary>As many as the zombies' templates choose from.</summary>
        public const int WaysOfMoving = 3;

        /// <summary>
        /// Ways of moving count from 0, so four actions by three ways give 12 names, from "idle_0"
        /// to "attack_2". Raising WaysOfMoving adds four names for each step.
        /// </summary>
        public static readonly ClipFamily Gait = new(
            "{0}_{1}",
            [() => [Idle, Walk, Run, Blow], () => Enumerable.Range(0, WaysOfMoving).Cast<object>()]
        );
    }

    /// <summary>
    /// Each clip below is called as its field is, with the first letter in lower case; Stun0,
    /// "stun_0", is the exception.
    /// </summary>
    public static readonly ClipName Block = new("block");
    public static readonly ClipName Close = new("close");
    public static readonly ClipName Cock = new("cock");
    public static readonly ClipName Drink = new("drink");
    public static readonly ClipName Drive = new("drive");
    public static readonly ClipName Equip = new("equip");
    public static readonly ClipName Jump = new("jump");
    public static readonly ClipName JumpBasic = new("jumpBasic");
    public static readonly ClipName KickBasic = new("kickBasic");
    /// <summary>
    /// Not the clip of Person.LadderIdle, whose name ends in "Basic".
    /// </summary>
    public static readonly ClipName LadderIdle = new("ladderIdle");
    public static readonly ClipName LadderMove = new("ladderMove");
    public static readonly ClipName Open = new("open");
    public static readonly ClipName ProneIdle = new("proneIdle");
    public static readonly ClipName ProneMove = new("proneMove");
    /// <summary>
    /// The same string that the Punch family forms for the right side.
    /// </summary>
    public static readonly ClipName PunchRight = new("punchRight");
    public static readonly ClipName Reload = new("reload");
    public static readonly ClipName Rise = new("rise");
    public static readonly ClipName Run = new("run");
    public static readonly ClipName ShootAim = new("shootAim");
    public static readonly ClipName ShootHip = new("shootHip");
    /// <summary>
    /// Has no hold at its end, so it is distinct from all the OnFoot names.
    /// </summary>
    public static readonly ClipName StandIdle = new("standIdle");
    public static readonly ClipName Start = new("start");
    public static readonly ClipName StartAim = new("startAim");
    public static readonly ClipName StartAttach = new("startAttach");
    public static readonly ClipName StartLook = new("startLook");
    public static readonly ClipName StartSprint = new("startSprint");
    public static readonly ClipName Stop = new("stop");
    public static readonly ClipName StopAim = new("stopAim");
    public static readonly ClipName StopAttach = new("stopAttach");
    public static readonly ClipName StopLook = new("stopLook");
    public static readonly ClipName StopSprint = new("stopSprint");
    public static readonly ClipName Stun0 = new("stun_0");
    public static readonly ClipName SwimIdle = new("swimIdle");
    public static readonly ClipName SwimMove = new("swimMove");
    public static readonly ClipName SwingStrong = new("swingStrong");
    public static readonly ClipName SwingWeak = new("swingWeak");
    public static readonly ClipName Take = new("take");
    public static readonly ClipName Use = new("use");
}
