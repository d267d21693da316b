namespace Quorzel;

/// <summary>What a fist or a foot does, on the master.</summary>
internal static class FistHits
{
    private const float ReachMetres = 3f;
    private const float PlayerDamage = 8f;
    private const float CreatureDamage = 7f;
    private const float WarriorShare = 0.4f;
    private const float KickStun = 1.5f;
    private const float PunchStun = 0.1f;
    private const int FriendKillPenalty = 5;

    /// <summary>In the order of <see cref="Limb"/>.</summary>
    private static readonly string[] PartNames = ["shin", "thigh", "arm", "shoulder", "head", "chest"];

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

        var damage =
            DamageMultiplier.getMultiplierPlayer(limb)
            * PlayerDamage
            * Might(puncher)
            * (1f - WarriorShare * victim.Get<Skills>().warrior())
            * victim.Get<Clothes>().ArmorOf(limb);
        life.damage((int)damage, $"You were punched in the {PartNames[limb]} by {puncher.owner?.name}!", limb);
        if (life.dead)
            Combat.JudgeKill(puncher, victim);
    }

    public static void OnCreature(Player puncher, int viewId, int limb, bool isLeg)
    {
        if (
            puncher.Get<Life>().dead
            || !HumanoidLimbs.IsLimb(limb)
            || RpcView.Find(viewId)?.Find<AI>() is not { dead: false } creature
        )
            return;

        var damage = DamageMultiplier.getMultiplierZombie(limb) * CreatureDamage * Might(puncher);
        creature.damage((int)damage, "", isLeg ? KickStun : PunchStun, Vector3.Zero);
        if (!creature.dead)
            return;

        puncher.Get<Skills>().learn(Rng.Range(2, 4));
        if (FactionStats.GetSimpleStatus(creature.faction, (Player.model?.Get<Player>() ?? puncher).faction))
            NetworkHandler.offsetReputation(puncher.View.Owner, -FriendKillPenalty);
        else if (creature.Entity.Name == "survivor")
            NetworkHandler.offsetReputation(puncher.View.Owner, 1);
    }

    private static float Might(Player puncher) => 1f + WarriorShare * puncher.Get<Skills>().warrior();
}
