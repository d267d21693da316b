/*
 * Sends each strike of the flame down one of two paths. On the owner, Meet reports a living target
 * as it is and a damaged vehicle as a vehicle, and nothing else; on the master, the handler of
 * that name burns the one or heals the other.
 */
namespace Quorzel;

/// <summary>The blowtorch: it mends vehicles and burns what lives.</summary>
public sealed class Repair : PoweredTool
{
    private static ParticleEmitter Flame => Equipment.model!.Child("bluefire").Get<ParticleEmitter>();

    public override void startPrimary()
    {
        Flame.Play();
        base.startPrimary();
    }

    public override void stopPrimary()
    {
        Flame.Stop();
        base.stopPrimary();
    }

    /// <summary>
    /// The parameters match what Report sends: the target's values alone, since Particulars stays
    /// empty here.
    /// </summary>
    [RemoteCall(Allow.OwnerToMaster)]
    public void swingPlayer(string userId, int limb)
    {
        // Without wear the force stays 1, whatever the item's state.
        if (Deal(wears: false) is { } blow)
            blow.OnPlayer(
                userId,
                limb,
                "burned",
                blow.ItemName.ToLowerInvariant(),
                MeleeNumbers.Current.BurnReachMetres
            );
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingAnimal(int viewId, int limb) => Deal(wears: false)?.OnCreature(viewId, limb);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingVehicle(int viewId)
    {
        if (
            ActingItem() is not null
            && Combat.FindVehicle(Get<Player>(), viewId, PlayerReach.ProbeMetres) is { exploded: false } vehicle
        )
            vehicle.heal(MeleeNumbers.Current.RepairPerStrike);
    }

    protected override void Meet(HitTarget target)
    {
        Impacts.Spray(target.Hit, Effects.Repair);
        if (target.Kind is HitKind.Player or HitKind.Creature)
            Report(target);
        else if (NeedsMending(target.Hit))
            Report(target with { Kind = HitKind.Vehicle });
    }

    /// <summary>
    /// At full health, or once exploded, a vehicle is not reported.
    /// </summary>
    private static bool NeedsMending(Hit hit) =>
        hit.Tag == Tags.Vehicle
        && hit.Entity.FindAbove<Vehicle>() is { exploded: false } vehicle
        && vehicle.health < vehicle.maxHealth;
}
