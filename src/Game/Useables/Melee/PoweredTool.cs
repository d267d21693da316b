/*
 * Runs a tool for as long as its key is held: the key handlers set a flag and play a clip, and
 * tick does the shaking and striking.
 */
namespace Quorzel;

/// <summary>A tool that strikes ten times a second while the key is held.</summary>
public abstract class PoweredTool : MeleeTool
{
    private readonly float strikeSeconds = MeleeNumbers.Current.StrikeSeconds;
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
        // The timer is asked only while the key is held.
        if (!swinging || !lastSwing.Every(strikeSeconds))
            return;

        Shake();
        Strike();
    }

    protected virtual void Shake() { }
}
