namespace Quorzel;

/// <summary>A tool that strikes ten times a second while the key is held.</summary>
public abstract class PoweredTool : MeleeTool
{
    private const float StrikeSeconds = 0.1f;

    private readonly Lapse lastSwing = new();
    private bool swinging;

    public override void startPrimary()
    {
        swinging = true;
        Viewmodel.play(Clips.Start);
    }

    public override void stopPrimary()
    {
        swinging = false;
        Viewmodel.play(Clips.Stop);
    }

    public override void tick()
    {
        if (!swinging || !lastSwing.Every(StrikeSeconds))
            return;

        Shake();
        Strike();
    }

    protected virtual void Shake() { }
}
