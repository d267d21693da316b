using Quorzel.Engine.Animation;

namespace Quorzel;

/// <summary>Keeps a looping stance clip on the child "character", and lets one one-shot clip at a time interrupt it.</summary>
public abstract class ClipSelector : Component
{
    private bool isOneShotDue;

    /// <summary>The one-shot clip; empty when there is none.</summary>
    public string playID { get; set; } = "";

    /// <summary>The looping clip; empty leaves the body as the last clip left it.</summary>
    public string stanceID { get; set; } = "";

    public float startedPlay { get; private set; }

    public AnimationPlayer? anim { get; protected set; }

    /// <summary>Asking for the clip that is playing neither restarts nor prolongs it.</summary>
    public virtual void play(string id)
    {
        if (id != playID)
            (playID, startedPlay, isOneShotDue) = (id, Clock.Real, true);
    }

    public virtual void stance(string id) => stanceID = id;

    protected void FindAnimation() => anim = Entity.FindChild("character")?.Find<AnimationPlayer>();

    /// <summary>False when there is no one-shot clip, or its time is over.</summary>
    protected bool KeepOneShot(AnimationPlayer player, float fadeSeconds = 0f)
    {
        if (playID == "" || player.LengthOf(playID) <= Clock.Real - startedPlay)
        {
            playID = "";
            return false;
        }

        if (isOneShotDue || player.Current != playID)
            player.Restart(playID, fadeSeconds);
        isOneShotDue = false;
        return true;
    }

    /// <summary>A stance clip that does not loop stays in its last pose.</summary>
    protected void KeepStance(AnimationPlayer player, float fadeSeconds)
    {
        if (stanceID != "" && player.Current != stanceID)
            player.Restart(stanceID, fadeSeconds);
    }
}
