namespace Quorzel;

/// <summary>
/// An item whose one use takes as long as a first-person clip: it is eaten, worn, thrown or placed when the clip ends.
/// Only putting it away interrupts that, and then nothing happens.
/// </summary>
public abstract class TimedUse : Useable
{
    private string clip = Clips.Use;
    private float startedUse = float.MaxValue;
    private bool done;

    protected bool IsUnderWay => startedUse < float.MaxValue;

    /// <summary>The share of the clip that has played; negative until the use begins.</summary>
    protected float Progress => IsUnderWay ? (Clock.Real - startedUse) / Viewmodel.LengthOf(clip) : -1f;

    public override void equip() => Viewmodel.play(Clips.Equip);

    public override void startPrimary() => BeginUse();

    public override void tick()
    {
        if (done || Clock.Real - startedUse <= Viewmodel.LengthOf(clip))
            return;

        done = true;
        Complete();
    }

    /// <param name="withClip">By default, the clip "use".</param>
    protected void BeginUse(ClipName? withClip = null)
    {
        (Equipment.busy, startedUse, clip) = (true, Clock.Real, withClip ?? Clips.Use);
        Viewmodel.play(clip);
    }

    /// <summary>
    /// On the owner, once. It ends with <see cref="Equipment.use"/>, <see cref="Equipment.useNoCosumption"/> or
    /// <see cref="Equipment.dequip"/>, which free the hands.
    /// </summary>
    protected abstract void Complete();
}
