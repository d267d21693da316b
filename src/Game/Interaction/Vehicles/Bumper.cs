/*
 * Turns a touch on the trigger into damage, a change of the driver's reputation, and a sound with
 * blood. OnTriggerEnter drops slow or driverless cars, finds the owner of the touched collider and
 * picks a RunOver overload by tag. Each overload returns whether something was hit, and only then
 * do the effects play.
 */
namespace Quorzel;

/// <summary>The trigger on a car's nose that runs players and creatures down. It exists on the master only.</summary>
public sealed class Bumper : Component, ITriggerListener
{
    private const int NoLimb = -1;

    private static DrivingNumbers Numbers => DrivingNumbers.Current;

    public void OnTriggerEnter(Collider other)
    {
        var car = Entity.Parent!.Get<Vehicle>();
        if (car.lastSpeed < Numbers.DeadlySpeed || car.Driver is not { } driver)
            return;

        var victim = OwnerFinder.getOwner(other.Entity);
        // A victim within the car's own entity is passed over, so its riders are not run down. Any
        // tag not listed counts as no hit.
        var isHit = other.Entity.Tag switch
        {
            Tags.Player or Tags.Enemy => !victim.IsWithin(car.Entity) && RunOver(driver, victim.Find<Player>()?.owner),
            Tags.Animal => RunOver(driver, victim.Find<AI>()),
            _ => false,
        };
        if (!isHit)
            return;

        var place = victim.Transform.Position + Vector3.Up;
        Noises.Play(Sounds.Impacts.Flesh, place, volume: 0.5f, fullVolumeMetres: 0.25f);
        Bursts.ShowBlood(place);
    }

    protected override void OnCreate()
    {
        if (!RpcNetwork.IsMasterClient)
            Destroy();
    }

    private static bool RunOver(Player driver, NetworkUser? user)
    {
        // Nothing is charged or damaged unless the user, the driver's owner and the victim are all
        // found.
        if (user is null || driver.owner is not { } culprit || Combat.FindVictim(driver, user.id) is not { } victim)
            return false;

        // Hitting a user of negative reputation earns the driver 1; at zero or above it costs him
        // 1.
        NetworkHandler.offsetReputation(driver.localView.Owner, user.reputation < 0 ? 1 : -1);
        victim.Get<Life>().damage(Numbers.RunOverDamage, $"You were run over by {culprit.name}!", NoLimb);
        return true;
    }

    private static bool RunOver(Player driver, AI? creature)
    {
        if (creature is null)
            return false;

        // Only a creature still alive can cost reputation, but a dead one is damaged too and
        // counts as a hit.
        if (!creature.dead && FactionStats.GetSimpleStatus(creature.faction, driver.faction))
            NetworkHandler.offsetReputation(driver.localView.Owner, -1);
        creature.damage(Numbers.RunOverDamage, "", ICreatureVictim.Stun, Vector3.Zero);
        return true;
    }
}
