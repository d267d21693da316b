namespace Quorzel;

/// <summary>The clip player of players' bodies, which fades from one stance into the next.</summary>
public sealed class FancyAnimifier : ClipSelector
{
    /// <summary>In seconds.</summary>
    public const float FADE = 0.25f;

    public void SetSpeed(string clip, float speed) => anim?.SetSpeed(clip, speed);

    protected override void OnCreate() => FindAnimation();

    protected override void OnFrame()
    {
        if (anim is null)
            return;

        if (playID == "")
            KeepStance(anim, FADE);
        else
            KeepOneShot(anim);
    }
}
