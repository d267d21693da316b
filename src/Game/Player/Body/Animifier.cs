using Quorzel.Engine.Animation;

namespace Quorzel;

/// <summary>The clip player of creatures and previews. It does nothing by itself: its owner calls <see cref="tick"/>.</summary>
public sealed class Animifier : ClipSelector
{
    /// <summary>In seconds: the cross-fade of the first-person arms. A creature strikes in half, and changes gait in twice that.</summary>
    public const float FADE = 0.15f;

    public AnimationPlayer? Animation => anim;

    public override void play(string id)
    {
        if (id == playID)
            return;

        base.play(id);
        tick();
    }

    public override void stance(string id)
    {
        base.stance(id);
        tick();
    }

    public void tick()
    {
        if (anim.Exists() && !KeepOneShot(anim, FADE / 2f))
            KeepStance(anim, FADE * 2f);
    }

    protected override void OnStart()
    {
        FindAnimation();
        tick();
    }
}
