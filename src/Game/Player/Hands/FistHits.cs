namespace Quorzel;

/// <summary>What a fist or a foot does, on the master.</summary>
internal static class FistHits
{
    private const float ReachMetres = 3f;
    private const float PlayerDamage = 8f;
    private const float CreatureDamage = 7f;
    private const float KickStun = 1.5f;

    public static void OnPlayer(Player puncher, string userId, int limb)
    {
        if (
            puncher.Get<Life>().dead
            || !HumanoidLimbs.IsLimb(limb)
            || Combat.FindVictim(puncher, userId) is not { } victim
        )
            return;

        var life = victim.Get<Life>();
        if (life.unconscious || Vector3.Distance(puncher.Transform.Position, victim.Transform.Position) >= ReachMetres)
            return;

        var damage = Combat.Softened(
            DamageMultiplier.getMultiplierPlayer(limb) * PlayerDamage * Combat.Might(puncher),
            victim,
            limb
        );
        life.damage((int)damage, $"You were punched in the {Combat.LimbWord(limb)} by {puncher.owner?.name}!", limb);
        if (life.dead)
            Combat.JudgeKill(puncher, victim);
    }

    public static void OnCreature(Player puncher, int viewId, int limb, bool isLeg)
    {
        if (
            puncher.Get<Life>().dead
            || !HumanoidLimbs.IsLimb(limb)
            || Combat.FindCreature(viewId) is not { } creature
            || !PlayerReach.Allows(puncher, creature.Entity, ReachMetres)
        )
            return;

        var damage = DamageMultiplier.getMultiplierZombie(limb) * CreatureDamage * Combat.Might(puncher);
        creature.damage((int)damage, "", isLeg ? KickStun : Combat.Stun, Vector3.Zero);
        if (!creature.dead)
            return;

        puncher.Get<Skills>().learn(Rng.Range(2, 4));
        Combat.JudgeKill(puncher, creature, (Player.Local ?? puncher).faction);
    }
}
