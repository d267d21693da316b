namespace Quorzel;

/// <summary>
/// On the master: a zombie's blow at the player or creature that it chases, once a peer has reported it due. Its armour and
/// frailty soften what a player takes, and the wound infects.
/// </summary>
internal sealed class ZombieBlows(Zombie zombie)
{
    private readonly ZombieNumbers numbers = ZombieNumbers.Current;

    public void AtPlayer(Entity victim)
    {
        if (!MayMaul(victim))
            return;

        var life = victim.Get<Life>();
        var amount = (int)Combat.SoftenedByVest(numbers.PlayerDamage, victim.Get<Player>());
        life.damage(amount, $"Killed by {zombie._mutantType}.", Life.AnyLimb);
        life.infect(ServerSetting.IsHardcore ? numbers.HardcoreInfection : numbers.Infection);
        DrawBlood(victim);
    }

    public void AtCreature(AI victim)
    {
        if (!MayMaul(victim.Entity))
            return;

        victim.damage(numbers.CreatureDamage, "", ICreatureVictim.Stun, Vector3.Zero);
        DrawBlood(victim.Entity);
    }

    private bool MayMaul(Entity victim) => !zombie.dead && zombie.destroy is null && victim == zombie.target;

    private void DrawBlood(Entity victim)
    {
        var at = victim.Transform.Position;
        zombie.StrikeAt(at);
        Bursts.ShowBlood(at + Vector3.Up);
    }
}
