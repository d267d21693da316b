using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The rules of every fight, on the master.</summary>
public static class Combat
{
    private const string ZombieName = "zombie";

    /// <summary>In the order of <see cref="Limb"/>.</summary>
    private static readonly string[] LimbWords = ["shin", "thigh", "arm", "shoulder", "head", "chest"];

    private static CombatRules Rules => CombatRules.Current;

    /// <summary>For a cause of death; empty for no limb.</summary>
    public static string LimbWord(int limb) => LimbWords.ElementAtOrDefault(limb) ?? "";

    /// <summary>The factor on the blows that a player deals.</summary>
    public static float Might(Player attacker) => 1f + Rules.WarriorShare * attacker.Get<Skills>().warrior();

    /// <summary>The factor on the blows that a player takes.</summary>
    public static float Frailty(Player victim) => 1f - Rules.WarriorShare * victim.Get<Skills>().warrior();

    /// <summary>What is left of a blow at arm's length after the victim's skill and armour.</summary>
    public static float Softened(float damage, Player victim, int limb) =>
        damage * Frailty(victim) * victim.Get<Clothes>().ArmorOf(limb);

    /// <summary>What is left of a creature's blow, which lands on no limb in particular, after the victim's skill and vest.</summary>
    public static float SoftenedByVest(float damage, Player victim) =>
        damage * Frailty(victim) * WornArmor.OfVest(victim.Get<Clothes>());

    /// <summary>The creature of that view, if it is alive. A request that names none at all is refused.</summary>
    public static AI? FindCreature(int viewId, [CallerMemberName] string request = "")
    {
        if (RpcView.Find(viewId)?.Find<AI>() is not { } creature)
        {
            PlayerReach.Refuse(request, $"no creature has the view {viewId}");
            return null;
        }
        return creature.dead ? null : creature;
    }

    /// <summary>The car of that view, if the player reaches it from where it stands.</summary>
    public static Vehicle? FindVehicle(
        Player player,
        int viewId,
        float reachMetres,
        [CallerMemberName] string request = ""
    ) =>
        RpcView.Find(viewId)?.Find<Vehicle>() is { } vehicle
        && PlayerReach.Allows(player, vehicle.Entity, reachMetres, request)
            ? vehicle
            : null;

    /// <summary>The player of that account, if the attacker may hurt it: where players can fight, a living other of another clan.</summary>
    public static Player? FindVictim(Player attacker, string userId)
    {
        var user = NetworkUserList.getUserFromID(userId);
        if (
            !ServerSetting.pvp
            || user?.model?.Find<Player>() is not { } victim
            || victim == attacker
            || victim.Get<Life>().dead
        )
            return null;

        return user.friend != "" && user.friend == attacker.owner?.friend ? null : victim;
    }

    /// <summary>Killing a bandit earns reputation and killing anyone else costs it, unless the victim had only just spawned.</summary>
    /// <returns>Whether the kill counts.</returns>
    public static bool JudgeKill(Player killer, Player victim)
    {
        if (victim.owner is not { } user || Clock.Real - user.spawned <= Reputation.SPAWN_DELAY)
            return false;

        NetworkHandler.offsetReputation(killer.View.Owner, user.reputation < 0 ? 1 : -1);
        return true;
    }

    /// <summary>Killing a friend of that faction costs reputation, and killing any other human earns some.</summary>
    public static void JudgeKill(Player killer, AI creature, Factions faction)
    {
        if (FactionStats.GetSimpleStatus(creature.faction, faction))
            NetworkHandler.offsetReputation(killer.View.Owner, -Rules.FriendKillPenalty);
        else if (creature.Entity.Name == "survivor")
            NetworkHandler.offsetReputation(killer.View.Owner, 1);
    }

    /// <summary>Deals a weapon's damage to a player, and judges and tells the kill if it is one.</summary>
    public static void Wound(Player attacker, Player victim, float damage, string cause, int limb)
    {
        var life = victim.Get<Life>();
        life.damage((int)damage, cause, limb);
        if (life.dead && JudgeKill(attacker, victim))
            attacker.View.TellOwner(nameof(Player.killedPlayer));
    }

    /// <summary>The same for a creature, whose killer earns about its <see cref="AI.xp"/>.</summary>
    public static void Wound(Player attacker, AI creature, float damage)
    {
        creature.damage((int)damage, "", ICreatureVictim.Stun, Vector3.Zero);
        if (!creature.dead)
            return;

        JudgeKill(attacker, creature, attacker.faction);
        RewardKill(attacker, creature, Rng.Range(creature.xp - 1, creature.xp + 2));
    }

    /// <summary>Gives the killer of a creature its experience, and tells it of the kill.</summary>
    public static void RewardKill(Player killer, AI creature, int experience)
    {
        killer.Get<Skills>().learn(experience);
        killer.View.TellOwner(
            creature.Entity.Name == ZombieName ? nameof(Player.killedZombie) : nameof(Player.killedAnimal)
        );
    }

    /// <summary>Now and then a zombie loses the leg or the head that was hit, which ends it and earns nothing.</summary>
    public static void MayCutDown(AI creature, int limb)
    {
        if (DrawsCut(creature, limb) && (Limb)limb is Limb.LeftLeg or Limb.RightLeg or Limb.Head)
            creature.damage(Rules.CutDamage, "", ICreatureVictim.Stun, Vector3.Zero);
    }

    internal static bool DrawsCut(AI creature, int limb) =>
        creature.Entity.Name == ZombieName && limb is >= 0 and <= (int)Limb.Head && Rng.Value < Rules.CutChance;
}
