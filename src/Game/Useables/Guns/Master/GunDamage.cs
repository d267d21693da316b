/*
 * Applies the damage of one shooter's gun on the master, for shots and for stabs. The methods look
 * up the target or check its distance first, and do nothing if that fails. Shots scale the gun's
 * own damage through Damage and reach as far as Pellets flies; stabs start from a fixed blow and
 * the shooter's might instead. The ammunition is parsed once, on construction, so an instance
 * should not outlive a change of load.
 */
namespace Quorzel;

/// <summary>What one pellet or one stab of a gun does, on the master.</summary>
internal sealed class GunDamage(Player shooter, Slot gun)
{
    private const float SlugFactor = 10f;
    private const float VehicleShare = 0.4f;
    private const float BuildingShare = 0.5f;
    private const float StabDamage = 50f;

    /// <summary>Against a creature, without a bayonet.</summary>
    private const float ButtDamage = 10f;
    private const float StabReachMetres = 5f;

    private readonly GunState state = GunState.Parse(gun.state);

    public int Ammunition => state.Ammunition;
    /// <summary>
    /// The cast drops the fraction, so 12.7 becomes 12.
    /// </summary>
    public int ToBuildings => (int)Damage(BuildingShare);

    public void ShootPlayer(string userId, int limb)
    {
        if (
            Combat.FindVictim(shooter, userId) is not { } victim
            || !PlayerReach.Allows(shooter, victim.Entity, Pellets.RangeMetres)
        )
            return;

        // Armour is a factor, not a deduction: 0.8 lets four fifths of the damage through.
        var damage = Damage(DamageMultiplier.getMultiplierPlayer(limb)) * victim.Get<Clothes>().ArmorOf(limb);
        var cause =
            $"You were shot in the {Combat.LimbWord(limb)} with the {ItemName.getName(gun.id)} by {shooter.owner?.name}!";
        Combat.Wound(shooter, victim, damage, cause, limb);
    }

    public void ShootCreature(int viewId, int limb)
    {
        if (
            Combat.FindCreature(viewId) is not { } creature
            || !PlayerReach.Allows(shooter, creature.Transform.Position, Pellets.RangeMetres)
        )
            return;

        Combat.Wound(shooter, creature, Damage(DamageMultiplier.getMultiplierZombie(limb)));
        Combat.MayCutDown(creature, limb);
    }

    public void ShootVehicle(int viewId) =>
        Combat.FindVehicle(shooter, viewId, Pellets.RangeMetres)?.damage((int)Damage(VehicleShare));

    public void ShootBarricade(Vector3 position)
    {
        if (PlayerReach.Allows(shooter, position, Pellets.RangeMetres))
            SpawnBarricades.damage(position, ToBuildings);
    }

    public void ShootStructure(Vector3 position)
    {
        if (PlayerReach.Allows(shooter, position, Pellets.RangeMetres))
            SpawnStructures.damage(position, ToBuildings);
    }

    public void StabPlayer(string userId, int limb)
    {
        // The distance limit is exclusive: a victim exactly 5 metres away is not stabbed.
        if (
            Combat.FindVictim(shooter, userId) is not { } victim
            || Vector3.Distance(shooter.Transform.Position, victim.Transform.Position) >= StabReachMetres
        )
            return;

        var damage = Combat.Softened(
            DamageMultiplier.getMultiplierPlayer(limb) * StabDamage * Combat.Might(shooter),
            victim,
            limb
        );
        var cause = $"You were stabbed in the {Combat.LimbWord(limb)} by {shooter.owner?.name}!";
        Combat.Wound(shooter, victim, damage, cause, limb);
    }

    public void StabCreature(int viewId, int limb)
    {
        if (
            Combat.FindCreature(viewId) is not { } creature
            || !PlayerReach.Allows(shooter, creature.Entity, StabReachMetres)
        )
            return;

        // With a limb multiplier of 2 and a might of 1, a bayonet deals 2 * 50 = 100 and the bare
        // gun 2 * 10 = 20.
        var blow = state.Tactical == ItemIds.Bayonet ? StabDamage : ButtDamage;
        var damage = DamageMultiplier.getMultiplierZombie(limb) * blow * Combat.Might(shooter);
        // The creature is damaged directly, to pass the stun, and not through Combat.Wound as for
        // a shot; the reward for a kill is therefore given here, once dead has been updated.
        creature.damage((int)damage, "", ICreatureVictim.Stun, Vector3.Zero);
        if (creature.dead)
            Combat.RewardKill(shooter, creature, Rng.Range(2, 4));
    }

    /// <summary>
    /// A gun of damage 20 at a state factor of 0.5, firing a slug at a share of 0.5, deals 0.5 * 20
    /// * 0.5 * 10 = 50.
    /// </summary>
    private float Damage(float share) =>
        share
        * GunStats.getDamage(gun.id)
        * ItemState.GetStateDamage(gun.state)
        * (Ammunition == ItemIds.Slug ? SlugFactor : 1f);
}
