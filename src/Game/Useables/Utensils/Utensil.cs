namespace Quorzel;

/// <summary>A tool that is applied to something a few steps away, and then put back into the inventory or used up.</summary>
[HeardInUse]
public abstract class Utensil : TimedUse
{
    /// <summary>How far from the eye it is applied.</summary>
    public const float ReachMetres = 5f;

    private static readonly LayerMask Targets = ~LayerMask.Of(
        Layers.TransparentFX,
        Layers.IgnoreRaycast,
        Layers.Player,
        Layers.Viewmodel,
        Layers.Item,
        Layers.Debris,
        Layers.VehicleControl,
        Layers.Ragdoll
    );

    protected virtual bool IsUsedUp => false;

    protected static Hit? Aim() => Aim(ReachMetres, Targets);

    protected static Vehicle? VehicleOf(Entity? part) =>
        part.OrNull() is { Tag: Tags.Vehicle } found ? found.FindAbove<Vehicle>() : null;

    /// <summary>On the owner, when the clip has played: asks the master for the effect.</summary>
    protected abstract void Apply();

    /// <summary>What is used up goes first, so that the master has it to spend on the request.</summary>
    protected sealed override void Complete()
    {
        if (IsUsedUp)
        {
            Equipment.use(Apply);
        }
        else
        {
            Apply();
            Equipment.dequip();
        }
    }
}
