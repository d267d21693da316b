using Quorzel.Engine.Animation;

namespace Quorzel;

/// <summary>The local player's first-person arms. Its offsets are metres and degrees in the camera's axes.</summary>
public sealed class Viewmodel : Component
{
    private const string ItemClipFolder = "Models/Animations/FirstPerson/Items/";

    /// <summary>The clips of every item that has none of its own or of its source.</summary>
    private static readonly ResourcePath<Table> PlainItemClips = new(ItemClipFolder + "plain/model");
    private const float AirborneAfterSeconds = 0.3f;
    private const float SwingGain = 5f;

    private static ArmsMotion motion = new();
    private static bool isOneShotDue;

    /// <summary>The arms' parent, which follows the eye.</summary>
    public static Entity view { get; private set; } = null!;
    public static Entity model { get; private set; } = null!;
    public static Transform skeleton { get; private set; } = null!;

    /// <summary>Holds the clips of the empty hands and of the held item, whose lengths time its uses.</summary>
    public static AnimationPlayer anim { get; private set; } = null!;

    /// <summary>The one-shot clip that was asked for; empty when there is none.</summary>
    public static string playID { get; private set; } = "";
    public static bool fade { get; private set; }
    public static float startedPlay { get; private set; } = float.MaxValue;

    /// <summary>How far the arms roll with sideways movement, or with the steering wheel.</summary>
    public static float swayRoll { get; internal set; }
    public static float offset_x { get; set; }
    public static float offset_y { get; set; }
    public static float offset_z { get; set; }

    /// <summary>Lowers the arms while the player climbs over a ledge.</summary>
    public static float cornerOffset_y { get; set; }

    /// <summary>The yaw of a blow, which wears off by itself like <see cref="weaponAttackPitch"/>.</summary>
    public static float weaponAttack { get; set; }
    public static float weaponAttackPitch { get; set; }
    public static Vector3 aimOffset { get; set; }
    public static Vector3 rotOffset { get; set; }
    public static Vector3 pdaOffset { get; set; }

    /// <summary>Plays a clip once. Asking for the clip that is playing does nothing.</summary>
    public static void play(string id) => Request(id, isFaded: false);

    /// <inheritdoc cref="play"/>
    public static void crossFade(string id) => Request(id, isFaded: true);

    /// <summary>In seconds; 0 for a clip that the arms do not have.</summary>
    public static float LengthOf(string clip) => anim.LengthOf(clip);

    public static void SwingModel(float x, float y) => motion.Swing.Push(new Vector2(x, y) * SwingGain);

    /// <summary>Takes all sway out, so that a point of a sampled clip can be measured from the eye.</summary>
    public static void SampleModelPosition() => Pose(Vector3.Zero, Quaternion.Identity);

    public static void ForcelyAimPose() => Pose(aimOffset, Rotations.Euler(rotOffset));

    /// <summary>Paints the arms with the local player's skin and sleeves.</summary>
    public static void wear()
    {
        if (model.Exists() && Player.clothes.Exists())
            BodyTexture.Apply(model, ItemIds.None, Player.clothes.shirt, ItemIds.None, Player.clothes.skinColor);
    }

    internal static Entity HandFor(int item) =>
        skeleton.Entity.Child(
            HeldItems.IsBow(item)
                ? "leftRoot/leftShoulder/leftUpper/leftLower/leftHand"
                : "rightRoot/rightShoulder/rightUpper/rightLower/rightHand"
        );

    /// <summary>An item that has no clips of its own or of its source is raised and used in the plain way.</summary>
    public static Dictionary<string, Clip> ClipsOf(int item)
    {
        string[] own = [$"{ItemClipFolder}{item}/model", $"{ItemClipFolder}{ItemAnimations.getSource(item)}/model"];
        var path = own.FirstOrDefault(Content.Has<Table>) ?? PlainItemClips;
        return Content.Table<Dictionary<string, Clip>>(path);
    }

    internal static void AddClipsOf(int item)
    {
        var clips = ClipsOf(item);
        foreach (var name in ItemAnimations.getAnimations(item).Append("block").Where(clips.ContainsKey))
            anim.Clips[name] = clips[name];
    }

    /// <summary>Forgets the clips and offsets that a held item has left behind.</summary>
    internal static void ForgetItem()
    {
        anim.Clips.Clear();
        playID = "";
        offset_x = offset_y = offset_z = 0f;
        aimOffset = rotOffset = pdaOffset = Vector3.Zero;
    }

    /// <summary>Called by <see cref="Look"/>, between placing the eye and putting the camera behind a sight.</summary>
    internal static void Place() => motion.Place();

    protected override void OnCreate()
    {
        (model, view, skeleton, anim) = (
            Entity,
            Entity.Parent!,
            Entity.Child("skeleton").Transform,
            Get<AnimationPlayer>()
        );
        Transform.LocalScale = Character.Handedness(PlayerSettings.arm);
        motion = new ArmsMotion();
        swayRoll = cornerOffset_y = weaponAttack = weaponAttackPitch = 0f;
        ForgetItem();
        wear();
    }

    protected override void OnStep() => motion.Swing.Step();

    protected override void OnFrame()
    {
        ChooseClip();
        motion.Advance();
    }

    private static void Request(string id, bool isFaded)
    {
        if (id != playID || Clock.Real - startedPlay > anim.LengthOf(id))
            (playID, startedPlay, fade, isOneShotDue) = (id, Clock.Real, isFaded, true);
    }

    private static void Pose(Vector3 position, Quaternion rotation)
    {
        (model.Transform.LocalPosition, model.Transform.LocalRotation) = (position, rotation);
        skeleton.LocalPosition = Vector3.Zero;
        foreach (var arm in skeleton.Entity.Children)
            arm.Get<ArmReach>().Reach();
    }

    private static void ChooseClip()
    {
        if (Movement.isDriving || Player.life.dead)
            anim.Play(Movement.isDriving ? Clips.Drive : Clips.StandIdle, Animifier.FADE);
        else if (playID != "")
            KeepOneShot();
        else if (Equipment.model is null)
            anim.Play(EmptyHandsClip(), Animifier.FADE);
    }

    private static void KeepOneShot()
    {
        if (!anim.Has(playID) || (!isOneShotDue && Clock.Real - startedPlay > anim.LengthOf(playID)))
            playID = "";
        else if (isOneShotDue)
            anim.Restart(playID, fade ? Animifier.FADE : 0f);
        isOneShotDue = false;
    }

    private static string EmptyHandsClip()
    {
        var isMoving = Movement.isMoving;
        if (Movement.isClimbing)
            return isMoving ? Clips.LadderMove : Clips.LadderIdle;
        if (Movement.isSwimming)
            return isMoving ? Clips.SwimMove : Clips.SwimIdle;
        if (!Movement.isGrounded && Clock.Real - Movement.lastGrounded > AirborneAfterSeconds)
            return Clips.Jump;
        if (Stance.state == Stance.Prone)
            return isMoving ? Clips.ProneMove : Clips.ProneIdle;
        return Movement.isSprinting ? Clips.Run : Clips.StandIdle;
    }
}
