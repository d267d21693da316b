namespace Quorzel;

/// <summary>
/// On the master, whom a human walks after: a nomad pairs up with another, a patrol may follow a player; and what every
/// peer is told of it.
/// </summary>
public sealed class HumanCompanion(Human human, HumanNumbers numbers)
{
    /// <summary>Of 1: above it a nomad pairs up, and a patrol is willing to follow.</summary>
    private const float FollowRoll = 0.5f;

    /// <summary>Whom it walks after: another human, or a player.</summary>
    public Entity? Leader
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>On every peer: the player whom it walks after, or none.</summary>
    public NetworkConnection FollowedPlayer { get; private set; } = NetworkConnection.None;

    /// <summary>
    /// On the master it walks after whomever it is given. On a client, given that client's own player, or none while it
    /// walks after that player, it asks the master.
    /// </summary>
    public void Follow(Entity? leader)
    {
        if (RpcNetwork.IsMasterClient)
        {
            Leader = leader;
            TellAll();
        }
        else if (leader is not null && leader == Player.model)
            human.rpcViewAI.RPC(nameof(Human.askFollow), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
        else if (leader is null && FollowedPlayer == RpcNetwork.LocalPlayer)
            human.rpcViewAI.RPC(nameof(Human.askStay), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    /// <summary>What the master told: whether it will come along, and with which player it goes.</summary>
    public void Heard(bool want, NetworkConnection leader) => (human.wantFollow, FollowedPlayer) = (want, leader);

    /// <summary>Seconds after its start at which a nomad looks for a partner.</summary>
    private const float PairUpAfterSeconds = 1f;

    /// <summary>Half of the nomads pair up with another that is free; half of the patrols will follow a player.</summary>
    public void Choose(HumanSenses senses)
    {
        if (Rng.Value > FollowRoll && human.behavior == HumanBehavior.Nomad)
        {
            human.wantFollow = true;
            human.After(PairUpAfterSeconds, () => PairUp(senses.Others));
        }
        else
            human.wantFollow = human.behavior == HumanBehavior.Patrol && Rng.Value > FollowRoll;
        TellAll();
    }

    /// <summary>A player asks it to come along, from the dialogue; only for that player's own self.</summary>
    public void Asked(NetworkConnection player, RpcMessageInfo info)
    {
        if (
            !human.dead
            && player == info.player
            && human.wantFollow
            && NetworkUserList.getModelFromPlayer(player) is { } model
        )
            Follow(model);
    }

    /// <summary>A player tells the one that walks after it to stay.</summary>
    public void ToldToStay(NetworkConnection player, RpcMessageInfo info)
    {
        if (player == info.player && Leader is { } leader && leader == NetworkUserList.getModelFromPlayer(player))
            Follow(null);
    }

    /// <summary>The first free nomad of its level and it follow each other.</summary>
    private void PairUp(IEnumerable<AI> others)
    {
        var partner = others
            .OfType<Human>()
            .FirstOrDefault(other =>
                other != human
                && !other.dead
                && other.behavior == HumanBehavior.Nomad
                && !other.wantFollow
                && other.follower is null
            );
        if (partner is null || human.dead)
            return;

        partner.follower = human.Entity;
        human.follower = partner.Entity;
    }

    /// <summary>Walks to near its leader; a leader that has gone is followed no more.</summary>
    public void WalkAfter(Entity leader)
    {
        if (IsGone(leader))
            human.follower = null;
        else
            human.SetDestination(leader.Transform.Position + InsideUnitSphere() * numbers.FollowSpreadMetres);
    }

    /// <summary>Tells every peer whether it will come along, and with which player it goes.</summary>
    public void TellAll()
    {
        FollowedPlayer = LeaderOf(Leader);
        human.rpcViewAI.RPC(nameof(Human.tellFollowing), RpcTarget.All, human.wantFollow, FollowedPlayer);
    }

    /// <summary>The same, to one player that has just joined.</summary>
    public void Tell(NetworkConnection player) =>
        human.rpcViewAI.RPC(nameof(Human.tellFollowing), player, human.wantFollow, LeaderOf(Leader));

    private static NetworkConnection LeaderOf(Entity? leader) =>
        leader?.Find<Player>() is { } player ? player.View.Owner : NetworkConnection.None;

    /// <summary>A companion that has died, or a player who has left or died, is followed no more.</summary>
    private static bool IsGone(Entity leader) =>
        leader.Find<AI>() is { } creature ? creature.dead
        : leader.Find<Life>() is { } life ? life.dead
        : true;

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
