namespace Quorzel;

/// <summary>A tool that is swung. It strikes half way through its clip, and a press while that plays is dropped.</summary>
public abstract class SwungTool : MeleeTool
{
    /// <summary>By stance.</summary>
    private static readonly string[] BodyClips = ["standMelee", "crouchMelee", "proneMelee"];

    private readonly MeleeNumbers numbers = MeleeNumbers.Current;
    private readonly Lapse lastSwing = new();

    /// <summary>A swing has started, and its hit is still to come.</summary>
    private bool swung;

    /// <summary>A press waits for the next tick.</summary>
    protected bool swinging { get; set; }

    /// <summary>The kind of the latest press.</summary>
    protected bool strong { get; set; }

    /// <summary>The kind of the latest swing.</summary>
    protected bool lastStrong { get; private set; }

    private ClipName Clip => lastStrong ? Clips.SwingStrong : Clips.SwingWeak;

    public override void tick()
    {
        if (swung && lastSwing.Seconds > Viewmodel.LengthOf(Clip) / 2f)
        {
            swung = false;
            Strike();
            var kick = 1f + Rng.Value * (strong ? numbers.StrongCameraKickDegrees : numbers.WeakCameraKickDegrees);
            Look.SwingCamera(kick, kick * CameraSlant);
        }

        if (swinging && lastSwing.Seconds > Viewmodel.LengthOf(Clip) && TryExert())
            StartSwing();
        swinging = false;
    }

    /// <summary>The camera's second kick as a multiple of its first.</summary>
    protected abstract float CameraSlant { get; }

    /// <summary>Pays for the swing that was asked for; false if it cannot be made.</summary>
    protected virtual bool TryExert() => true;

    private void StartSwing()
    {
        (lastStrong, swung) = (strong, true);
        lastSwing.Restart();
        Viewmodel.play(Clip);
        if (BodyClips.ElementAtOrDefault(Stance.state) is { } clip)
            Player.play(clip);
    }
}
