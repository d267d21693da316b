using Quorzel.Engine.Animation;

namespace Quorzel;

/// <summary>
/// What is seen and heard of a creature, on its child "model". Each peer picks the gait by how fast its own copy covers
/// the ground, so feet do not slide however late the news of it comes.
/// </summary>
public sealed class CreatureBody : Component
{
    private const float StandingSpeed = 0.25f;
    private const float SpeedEasingPerSecond = 10f;
    private const float BlendSeconds = 0.5f;

    /// <summary>A gait is kept until another fits so many times better.</summary>
    private const float GaitLoyalty = 1.3f;

    /// <summary>From these distances on it is posed ten times a second; and only now and then.</summary>
    private const float FarMetres = 25f;
    private const float RemoteRestingMetres = 60f;
    private const float RemoteMovingMetres = 150f;
    private const float FarPoseSeconds = 0.1f;
    private const float RemotePoseSeconds = 3f;

    /// <summary>How much more a stirring limb is lifted than pushed aside.</summary>
    private const float StirLift = 2f;

    private AI creature = null!;
    private AnimationPlayer player = null!;
    private Ragdoll ragdoll = null!;
    private SoundSource? breath;
    private Vector3 lastPosition;
    private float groundSpeed;

    /// <summary>The metres a second that its clips "walk" and "move" cover at their own pace.</summary>
    public float WalkSpeed { get; set; } = 1f;
    public float RunSpeed { get; set; } = 4f;

    /// <summary>The axis of its skeleton that points towards its head.</summary>
    public Vector3 Headwards { get; set; } = Vector3.Up;

    public Animifier Clips { get; private set; } = null!;
    public Entity Skeleton { get; private set; } = null!;
    public bool IsLimp => ragdoll.IsLimp;

    private (string Idle, string Walk, string Run) Gaits { get; set; } = ("idle", "walk", "move");

    /// <summary>Goes over to these clips for standing, walking and running.</summary>
    public void UseGaits(string idle, string walk, string run) => Gaits = (idle, walk, run);

    public void GoLimp()
    {
        Clips.playID = "";
        SetUpright(false);
        ragdoll.GoLimp(-creature.Transform.Forward);
    }

    /// <summary>Jerks one limb of the limp body by an impulse, mostly upwards, in newton seconds.</summary>
    public void Stir(float push)
    {
        if (!ragdoll.IsLimp || Skeleton.AllBelow<RigidBody>().ToArray() is not { Length: > 0 } limbs)
            return;

        var (sine, cosine) = MathF.SinCos(Rng.Range(0f, MathF.Tau));
        Rng.Pick(limbs).AddImpulse(Vector3.Normalize(new Vector3(sine, StirLift, cosine)) * push);
    }

    public void Recover()
    {
        ragdoll.Recover();
        SetUpright(true);
    }

    /// <summary>Starts the present clip again, out of the pose in which the bones lie.</summary>
    public void BlendIn() => player.Resume(BlendSeconds);

    /// <summary>The floor below the limp body, and the way that its head points.</summary>
    public (Vector3 Place, Quaternion Facing) WhereItLies()
    {
        var hips = Skeleton.Transform.Position;
        var place = Cast.Ray(hips, Vector3.Down, 2f, RayMasks.ERROR, out var floor) ? floor.Point : hips;
        var yaw = Skeleton.Transform.ToWorldDirection(Headwards).Yaw();
        return (place with { Y = MathF.Max(place.Y, Ground.height(place)) }, Rotations.Euler(0f, yaw, 0f));
    }

    /// <summary>Puts the creature somewhere else while its bones stay where they are.</summary>
    public void Carry(Vector3 position, Quaternion rotation)
    {
        var bones = Skeleton.Transform;
        var (lies, turn) = (bones.Position, bones.Rotation);
        creature.Transform.SetPose(position, rotation);
        bones.SetPose(lies, turn);
        lastPosition = position;
        BlendIn();
    }

    protected override void OnCreate()
    {
        var character = Entity.Child("character");
        (creature, Clips, breath) = (Entity.FindAbove<AI>()!, Get<Animifier>(), Find<SoundSource>());
        (player, ragdoll) = (character.Get<AnimationPlayer>(), character.Get<Ragdoll>());
        (Skeleton, lastPosition) = (character.Child("skeleton"), Transform.Position);
        breath?.Pitch = Rng.Range(0.75f, 1.2f);
    }

    protected override void OnFrame()
    {
        var position = Transform.Position;
        var distance = Player.model is { } viewer
            ? Vector3.Distance(viewer.Transform.Position, position)
            : float.PositiveInfinity;
        Breathe(distance < breath?.MaxDistance && !creature.dead);
        if (IsLimp || Clock.Delta <= 0f)
            return;

        var speed = (position - lastPosition).Flat().Length() / Clock.Delta;
        (lastPosition, groundSpeed) = (position, Easing.Towards(groundSpeed, speed, SpeedEasingPerSecond));
        var isStanding = groundSpeed < (Clips.stanceID == Gaits.Idle ? 2f : 1f) * StandingSpeed;
        var isAtRest = isStanding && Clips.playID == "" && player.Time > 2f * BlendSeconds;
        player.PoseInterval =
            distance <= FarMetres ? 0f
            : distance <= (isAtRest ? RemoteRestingMetres : RemoteMovingMetres) ? FarPoseSeconds
            : RemotePoseSeconds;

        if (creature.dead || !creature.aiInitialized)
            Clips.tick();
        else if (isStanding)
            Clips.stance(Gaits.Idle);
        else
            Stride();
    }

    /// <summary>Clips, the network and the shadow at its feet all leave a limp body alone.</summary>
    private void SetUpright(bool isUpright)
    {
        player.Enabled = isUpright;
        creature.Get<NetworkInterpolation>().Enabled = isUpright;
        creature.Entity.Child("footing").IsActive = isUpright;
    }

    private void Stride()
    {
        var between = MathF.Sqrt(WalkSpeed * RunSpeed);
        var isRunning = groundSpeed > (Clips.stanceID == Gaits.Run ? between / GaitLoyalty : between * GaitLoyalty);
        var (clip, clipSpeed) = isRunning ? (Gaits.Run, RunSpeed) : (Gaits.Walk, WalkSpeed);
        player.SetSpeed(clip, groundSpeed / clipSpeed);
        Clips.stance(clip);
    }

    private void Breathe(bool isHeard)
    {
        if (breath is null || breath.IsPlaying == isHeard)
            return;

        if (isHeard)
            breath.Play();
        else
            breath.Stop();
    }
}
