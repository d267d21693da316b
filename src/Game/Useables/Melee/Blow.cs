/*
 * Applies one stroke of a melee tool to a target that a peer names, on the master. The methods
 * check the target against the attacker's present position and drop the stroke if it is missing or
 * too far. What remains is the common Damage, scaled by limb for players and creatures, and by a
 * share from MeleeNumbers for barricades, structures and vehicles.
 */
namespace Quorzel;

/// <summary>What one stroke of a melee tool does, on the master.</summary>
/// <param name="factor">For the tool's condition and the strength of the swing.</param>
internal sealed class Blow(Player attacker, int item, float factor)
{
    private readonly MeleeNumbers numbers = MeleeNumbers.Current;

    public string ItemName => Quorzel.ItemName.getName(item);

    /// <summary>
    /// A tool of damage 20 with a might of 1.5 and a factor of 0.5 deals 15 before the limb or
    /// share is counted.
    /// </summary>
    private float Damage => MeleeStats.getDamage(item) * Combat.Might(attacker) * factor;

    /// <param name="verb">With <paramref name="weapon"/>, for the cause of death.</param>
    public void OnPlayer(string userId, int limb, string verb, string? weapon = null, float? reach = null)
    {
        // The limb is checked first because the multiplier, the armour and the wording below all
        // depend on it.
        if (
            !HumanoidLimbs.IsLimb(limb)
            || Combat.FindVictim(attacker, userId) is not { } victim
            || !Reaches(victim.Transform.Position, reach ?? numbers.PlayerReachMetres)
        )
            return;

        var damage = Combat.Softened(Damage * DamageMultiplier.getMultiplierPlayer(limb), victim, limb);
        var cause =
            $"You were {verb} in the {Combat.LimbWord(limb)} with the {weapon ?? ItemName} by {attacker.owner?.name}!";
        Combat.Wound(attacker, victim, damage, cause, limb);
    }

    public void OnCreature(int viewId, int limb, bool mayCut = false)
    {
        if (
            !HumanoidLimbs.IsLimb(limb)
            || Combat.FindCreature(viewId) is not { } creature
            || !PlayerReach.Allows(attacker, creature.Entity, PlayerReach.ProbeMetres)
        )
            return;

        Combat.Wound(attacker, creature, Damage * DamageMultiplier.getMultiplierZombie(limb));
        // Follows the wound, so that only a creature that survived it can be cut down.
        if (mayCut && !creature.dead)
            Combat.MayCutDown(creature, limb);
    }

    public void OnBarricade(Vector3 position)
    {
        // The fraction is lost in the cast: a stroke worth 0.9 to the barricade arrives as 0.
        if (Reaches(position, numbers.PieceReachMetres))
            SpawnBarricades.damage(position, (int)(Damage * numbers.PieceShare));
    }

    public void OnStructure(Vector3 position)
    {
        if (Reaches(position, numbers.PieceReachMetres))
            SpawnStructures.damage(position, (int)(Damage * numbers.PieceShare));
    }

    public void OnVehicle(int viewId)
    {
        // Vehicles take damage only where players can fight, the same condition under which
        // HitTarget classes a hit as a vehicle.
        if (ServerSetting.pvp && Combat.FindVehicle(attacker, viewId, PlayerReach.ProbeMetres) is { } vehicle)
            vehicle.damage((int)(Damage * numbers.VehicleShare));
    }

    private bool Reaches(Vector3 position, float reach) =>
        Vector3.Distance(attacker.Transform.Position, position) < reach;
}
