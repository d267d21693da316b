namespace Quorzel.Engine.Animation;

/// <summary>
/// Plays one clip at a time on the entities below it, which clips name as bones. Bones are posed before
/// <see cref="Component.OnLateFrame"/>, where they may be overridden.
/// </summary>
public sealed class AnimationPlayer : Component
{
    private readonly Dictionary<string, Bone> bonesByName = [];
    private readonly List<Bone> animated = [];
    private readonly Dictionary<string, float> speeds = [];
    private readonly Dictionary<string, Clip?> inFolder = [];
    private Clip? clip;
    private float fadeSeconds;
    private float sinceStart;
    private float sincePose;

    /// <summary>Clips by name. They may be added and removed at any time, and come before those of <see cref="Folder"/>.</summary>
    public Dictionary<string, Clip> Clips { get; set; } = [];

    /// <summary>A resource folder such as "Body/", every clip in which can be played by its last name.</summary>
    public string Folder { get; set; } = "";

    /// <summary>The name of a clip that starts by itself.</summary>
    public string AutoPlay { get; set; } = "";

    /// <summary>The least time between two poses, in seconds: a saving for what is far away. Clips keep their time.</summary>
    public float PoseInterval { get; set; }

    /// <summary>The clip that was started last, even if it has ended; empty after <see cref="Stop"/>.</summary>
    public string Current { get; private set; } = "";

    /// <summary>How far the current clip has got, in its own seconds.</summary>
    public float Time { get; private set; }

    /// <summary>A clip that does not loop holds its last pose when it ends.</summary>
    public bool IsPlaying => clip is not null && (clip.Loops || Time < clip.Length);

    public Clip? FindClip(string name)
    {
        if (Clips.TryGetValue(name, out var found) || Folder == "" || inFolder.TryGetValue(name, out found))
            return found;
        return inFolder[name] = Content.Has<Clip>(Folder + name) ? Content.Load<Clip>(Folder + name) : null;
    }

    public bool Has(string name) => FindClip(name) is not null;

    /// <summary>In seconds at normal speed; 0 for a clip that is not there.</summary>
    public float LengthOf(string name) => FindClip(name)?.Length ?? 0f;

    public void SetSpeed(string name, float speed) => speeds[name] = speed;

    /// <summary>Starts the clip, unless it is playing already. A clip that is not there is a logged error.</summary>
    /// <param name="fade">The seconds in which the present pose blends into the clip.</param>
    public void Play(string name, float fade = 0f)
    {
        if (Current != name || !IsPlaying || FindClip(name) != clip)
            Restart(name, fade);
    }

    /// <summary>Starts the clip from its beginning, even if it is playing.</summary>
    public void Restart(string name, float fade = 0f)
    {
        if (FindClip(name) is not { } next)
        {
            Log.Error($"{Entity} has no clip '{name}'.");
            return;
        }

        (clip, Current, Time, fadeSeconds, sinceStart) = (next, name, 0f, fade, 0f);
        sincePose = PoseInterval;
        Bind(next);
    }

    /// <summary>Blends from the pose that something else, such as a ragdoll, has given the bones, into the clip.</summary>
    public void Resume(float fade)
    {
        foreach (var bone in animated)
            bone.Adopt();
        (fadeSeconds, sinceStart) = (fade, 0f);
    }

    /// <summary>Leaves the bones as they are.</summary>
    public void Stop() => (clip, Current) = (null, "");

    /// <summary>Jumps to a moment of the clip and poses the bones at once; the clip goes on from there.</summary>
    public void Sample(string name, float seconds)
    {
        Restart(name);
        Time = seconds;
        Pose();
    }

    internal void Advance(float delta)
    {
        if (clip is null)
            return;

        Time += delta * speeds.GetValueOrDefault(Current, 1f);
        sinceStart += delta;
        sincePose += delta;
        if (sincePose >= PoseInterval)
            Pose();
    }

    /// <summary>Notes the rest poses before anything else can turn a bone.</summary>
    protected override void OnCreate() => FindBones();

    protected override void OnEnable()
    {
        Stage.Current.Get<AnimationSystem>().Players.Add(this);
        if (AutoPlay != "")
            Play(AutoPlay);
    }

    protected override void OnDisable() => Stage.Current.Get<AnimationSystem>().Players.Remove(this);

    private void Pose()
    {
        if (clip is null)
            return;

        sincePose = 0f;
        var share = clip.Loops ? Scalar.Wrap(Time / clip.Length, 1f) : Time / clip.Length;
        var fade = fadeSeconds > 0f ? Scalar.SmoothProgress(0f, fadeSeconds, sinceStart) : 1f;
        foreach (var bone in animated)
            bone.Pose(share, fade);
    }

    private void Bind(Clip next)
    {
        if (next.BoneNames.Any(name => !IsBound(name)))
            FindBones();

        animated.Clear();
        foreach (var (name, bone) in bonesByName)
        {
            bone.Follow(next.Tracks.GetValueOrDefault(name));
            if (bone.IsAnimated)
                animated.Add(bone);
        }
    }

    private bool IsBound(string name) =>
        bonesByName.TryGetValue(name, out var bone) && bone.Entity.Exists() && bone.Entity.IsWithin(Entity);

    /// <summary>Also finds bones that came later, such as the moving parts of a held item.</summary>
    private void FindBones()
    {
        foreach (var entity in Entity.Subtree().Skip(1).Where(entity => !IsBound(entity.Name)))
            bonesByName[entity.Name] = new Bone(entity.Transform);
    }
}
