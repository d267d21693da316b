namespace Quorzel;

/// <summary>The rules of every fight between players, on the master.</summary>
public static class Combat
{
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
    public static void JudgeKill(Player killer, Player victim)
    {
        if (victim.owner is { } user && Clock.Real - user.spawned > Reputation.SPAWN_DELAY)
            NetworkHandler.offsetReputation(killer.View.Owner, user.reputation < 0 ? 1 : -1);
    }
}
