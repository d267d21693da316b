/*
 * Answers the punch and kick requests that Equipment receives on the master. Each method first
 * checks the puncher, limb, target and reach, and drops the request if one fails. It then works
 * out the damage from the limb, FistNumbers and the puncher's skill, deals it, and settles the
 * kill through Combat.
 */
namespace Quorzel;

/// <summary>What a fist or a foot does, on the master.</summary>
internal static class FistHits
{
    private static FistNumbers Numbers => FistNumbers.Current;

    public static void OnPlayer(Player puncher, string userId, int limb)
    {
        if (
            puncher.Get<Life>().dead
            || !HumanoidLimbs.IsLimb(limb)
            || Combat.FindVictim(puncher, userId) is not { } victim
        )
            return;

        var life = victim.Get<Life>();
        // A target at exactly ReachMetres is already out of reach.
        if (
            life.unconscious
            || Vector3.Distance(puncher.Transform.Position, victim.Transform.Position) >= Numbers.ReachMetres
        )
            return;

        var damage = Combat.Softened(
            DamageMultiplier.getMultiplierPlayer(limb) * Numbers.PlayerDamage * Combat.Might(puncher),
            victim,
            limb
        );
        // The cast drops the fraction, so 7.9 deals 7 and anything under 1 deals 0.
        life.damage((int)damage, $"You were punched in the {Combat.LimbWord(limb)} by {puncher.owner?.name}!", limb);
        // FindVictim returns only a living victim, so a death seen here comes from this blow.
        if (life.dead)
            Combat.JudgeKill(puncher, victim);
    }

    public static void OnCreature(Player puncher, int viewId, int limb, bool isLeg)
    {
        if (
            puncher.Get<Life>().dead
            || !HumanoidLimbs.IsLimb(limb)
            || Combat.FindCreature(viewId) is not { } creature
            || !PlayerReach.Allows(puncher, creature.Entity, Numbers.ReachMetres)
        )
            return;

        var damage = DamageMultiplier.getMultiplierZombie(limb) * Numbers.CreatureDamage * Combat.Might(puncher);
        creature.damage((int)damage, "", isLeg ? Numbers.KickStunSeconds : ICreatureVictim.Stun, Vector3.Zero);
        if (!creature.dead)
            return;

        // The experience does not depend on the creature's xp, unlike in Combat.Wound.
        puncher.Get<Skills>().learn(Rng.Range(2, 4));
        Combat.JudgeKill(puncher, creature, (Player.Local ?? puncher).faction);
    }
}
