namespace Quorzel;

/// <summary>
/// What a human notices: on the master the creatures near it that are no friends, on every peer its own player, and
/// when a blow of its own is due. A peer that sees its player asks the master to fight or to strike.
/// </summary>
public sealed class HumanSenses(Human human, HumanNumbers numbers)
{
    private const float FirstRefreshSeconds = 1f;
    private const float LeastRefreshSeconds = 4.5f;
    private const float MostRefreshSeconds = 5.5f;

    private float lastBlowAsked;
    private float cycleStart;
    private bool swingShown;

    /// <summary>The creatures and people of its level, refreshed now and then.</summary>
    public List<AI> Others { get; private set; } = [];

    private Vector3 Position => human.Transform.Position;
    private bool IsBusy => human.agro || human.search;

    /// <summary>The list is refreshed now, and then every few seconds, drawn once, until it dies.</summary>
    public void Start()
    {
        Refresh();
        human.Every(Rng.Range(LeastRefreshSeconds, MostRefreshSeconds), Refresh, firstAfter: FirstRefreshSeconds);
    }

    public void Stop() => human.CancelTimers(Refresh);

    /// <summary>
    /// On the master a creature near that is no friend, which it is then sensed against; otherwise, on every peer, the
    /// player of this peer if there is one. Returns the creature, if any.
    /// </summary>
    public AI? Sense(Entity? ownPlayer)
    {
        var enemy = RpcNetwork.IsMasterClient ? FindEnemy() : null;
        if (enemy is not null)
            SenseCreature(enemy);
        else if (ownPlayer is { } player)
            SensePlayer(player);
        return enemy;
    }

    private void Refresh() =>
        Others = human.Entity.Parent is { } parent
            ? [.. parent.Children.Select(child => child.Find<AI>()).OfType<AI>()]
            : [human];

    /// <summary>The first living creature in the list that is near and no friend of its own kind.</summary>
    private AI? FindEnemy()
    {
        foreach (var other in Others)
        {
            if (other.OrNull() is not { } each || each == human || each.dead || !each.Entity.IsActive)
                continue;
            if (Vector3.Distance(Position, each.Transform.Position) > numbers.EnemyMetres)
                continue;
            if (each.Entity.Name != human.Entity.Name || !FactionStats.GetSimpleStatus(human.faction, each.faction))
                return Reach.IsInSight(Position, each.Transform.Position) ? each : null;
        }
        return null;
    }

    private void SenseCreature(AI enemy)
    {
        if (!IsBusy || Rng.Chance(numbers.SecondLookChance))
            human.askAgroAI(enemy.searchId);
        if (
            IsBlowDue(enemy.Transform.Position, inReachAllowed: true)
            && Reach.IsInSight(Position, enemy.Transform.Position)
        )
            human.askMaulAI(enemy.searchId);
    }

    private void SensePlayer(Entity player)
    {
        var at = player.Transform.Position;
        var (distance, range) = (Vector3.Distance(Position, at), (float)Stance.range);
        if (distance >= 2f * range)
        {
            lastBlowAsked = Clock.Real;
            return;
        }

        var inSight = Reach.IsInSight(Position, at);
        var mayAsk = inSight && (!IsBusy || Rng.Value > numbers.NoticeAgainShare);
        if (mayAsk && (distance < range || RayMasks.inBounds(human.boundsFOV)))
            human.rpcViewAI.RPC(nameof(Human.askAgro), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        if (!human.surrending && IsBlowDue(at, inReachAllowed: !Movement.IsSeated) && inSight)
            human.rpcViewAI.RPC(nameof(Human.askMaul), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    /// <summary>A blow is due once its interval has passed since the last, and the victim has been in reach all along.</summary>
    private bool IsBlowDue(Vector3 victim, bool inReachAllowed)
    {
        var (reach, interval) = human.GetAttackData();
        var sinceCycle = Clock.Real - cycleStart;
        var inReach = inReachAllowed && Vector3.Distance(Position, victim) < reach;
        if (!swingShown && inReach && sinceCycle < interval && human.target is not null)
        {
            swingShown = true;
            human.rpcViewAI.RPC(nameof(Human.swing), RpcTarget.All);
        }

        if (!inReach)
        {
            lastBlowAsked = Clock.Real;
            if (sinceCycle >= interval)
                (cycleStart, swingShown) = (Clock.Real, false);
            return false;
        }

        if (sinceCycle < interval || Clock.Real - lastBlowAsked <= interval)
            return false;

        (lastBlowAsked, cycleStart, swingShown) = (Clock.Real, Clock.Real, false);
        return true;
    }
}
