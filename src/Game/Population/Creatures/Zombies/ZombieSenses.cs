namespace Quorzel;

/// <summary>
/// What one peer's copy of a zombie notices: its own player, or a creature of another sort. It tells the master when it
/// sees a quarry and when a blow is due, and the master judges both.
/// </summary>
internal sealed class ZombieSenses(Zombie zombie)
{
    private readonly ZombieNumbers numbers = ZombieNumbers.Current;
    private float lastClientAttack;

    private Vector3 Position => zombie.Transform.Position;

    public void SenseCreature(AI prey)
    {
        if (Notices())
            zombie.askAgroAI(prey.searchId);
        if (IsBlowDue(prey.Entity))
            zombie.askMaulAI(prey.searchId);
    }

    public void SensePlayer(Entity player)
    {
        var at = player.Transform.Position;
        var isSensed = Reach.IsWithinBox(Position, at, Stance.range, Stance.range / 2);
        if (isSensed && Notices() && Reach.IsInSight(Position, at))
            zombie.rpcViewAI.RPC(nameof(zombie.askAgro), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);

        if (!isSensed || Movement.IsSeated)
            lastClientAttack = Clock.Real;
        else if (IsBlowDue(player) && Reach.IsInSight(Position, at))
            zombie.rpcViewAI.RPC(nameof(zombie.askMaul), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    private bool Notices() => !zombie.IsBusy || Rng.Chance(numbers.SecondLookChance);

    /// <summary>The wait for a blow starts anew with each one, and whenever the victim is out of reach.</summary>
    private bool IsBlowDue(Entity victim)
    {
        var height = zombie.attackDistance * numbers.ReachHeightFactor;
        var isInReach = Reach.IsWithinBox(Position, victim.Transform.Position, zombie.attackDistance, height);
        if (isInReach && Clock.Real - lastClientAttack <= numbers.MaulSeconds)
            return false;

        lastClientAttack = Clock.Real;
        return isInReach;
    }
}
