/*
 * Each peer's copy watches for that peer's own player and asks the master to scare the animal when
 * the player is within range or makes a noise. The master picks a point to run to, tells all peers
 * that the animal is scared, and steers it there in short thinking steps until it arrives or gets
 * stuck. Then it calls off the scare, and its next step brings the animal to rest.
 */
namespace Quorzel;

/// <summary>Prey: it flees from a player who comes near or makes a noise, and lies down dead where it is.</summary>
public sealed class Animal : AI
{
    private readonly AnimalNumbers numbers = AnimalNumbers.Current;
    private readonly List<Collider> parts = [];

    public bool scared { get; private set; }

    /// <summary>On the master: where it runs to.</summary>
    public Vector3 escape { get; private set; }

    public override void tick()
    {
        if (dead)
            return;

        // An animal already scared looks again only by chance, and a new sighting moves its escape
        // point.
        if (
            OwnPlayer is { } player
            && (!scared || Rng.Chance(numbers.SecondLookChance))
            && Reach.IsWithinSquare(Transform.Position, player.Transform.Position, Stance.range)
        )
            alert(angry: false);

        // Only the master has an agent, so the copies keep the slower pace below even while
        // scared.
        if (agent is not null && scared)
        {
            Flee(agent);
            ThinkIn(0.25f, 0.35f);
            return;
        }

        if (agent is not null)
            Rest(agent);
        ThinkIn(1.2f, 1.4f);
    }

    public override void alert(bool angry)
    {
        if (!dead)
            rpcViewAI.RPC(nameof(askScare), RpcTarget.MasterClient, RpcNetwork.LocalPlayer);
    }

    /// <summary>It flees from this peer's player, wherever the noise was.</summary>
    public override void attract(Vector3 point) => alert(angry: false);

    public override void setupClient()
    {
        ThinkIn(0f, 1f);
        Entity.Name = "animal";
    }

    /// <summary>It stays among the living until it is replaced, and only its rump can still be hit.</summary>
    public override void die()
    {
        // Comes first: once dead is set, Ragdoll(false) no longer makes the capsule solid again.
        Expire();
        if (ragdolled)
            Ragdoll(false);

        anim.playID = "";
        anim.stance("dead");
        Body.BlendIn();
        foreach (var limb in skeleton.AllBelow<Collider>().Where(limb => limb.Entity != skeleton))
            limb.Destroy();
    }

    [RemoteCall(Allow.AnyToMaster)]
    public void askScare(NetworkConnection player)
    {
        if (dead || NetworkUserList.getModelFromPlayer(player) is not { } threat)
            return;

        var here = Transform.Position;
        // Below sea level the distance is negative, which puts the point on the player's side: a
        // draw of 20 becomes -20.
        var distance =
            Rng.Range(numbers.LeastFlightMetres, numbers.MostFlightMetres + 1) * (here.Y >= Ocean.level ? 1 : -1);
        var point = here + (here - threat.Transform.Position).Normalized() * distance;
        escape = point with { Y = Ground.height(point) + 1f };
        // Already fleeing: its next step takes up the new point, and the peers know that it is
        // scared.
        if (scared)
            return;

        rpcViewAI.RPC(nameof(tellScared), RpcTarget.All, true);
        ThinkNow();
    }

    [RemoteCall(Allow.Master)]
    public void tellAllAI(bool setMoving, bool setDead, bool setScared)
    {
        (moving, scared) = (setMoving, setScared);
        if (setDead)
            tellDead();
    }

    [RemoteCall(Allow.Master)]
    public void tellScared(bool setScared) => scared = setScared;

    protected override void TellState(NetworkConnection player) =>
        rpcViewAI.RPC(nameof(tellAllAI), player, moving, dead, scared);

    private void Flee(AgentAI legs)
    {
        SetMoving(true);
        // Setting the same point again is ignored, so the stuck timer runs on between steps.
        legs.destination = escape;
        if (legs.HasArrived || legs.IsStuck)
        {
            rpcViewAI.RPC(nameof(tellScared), RpcTarget.All, false);
            return;
        }

        foreach (var part in Traps.BuiltNear(this, parts))
            Traps.Spring(part, this);
    }

    private void Rest(AgentAI legs)
    {
        // Stop is heeded only within slowdownDistance of the target, so a stuck animal first makes
        // its own position the target.
        if (legs.IsStuck)
            legs.destination = Transform.Position;
        legs.Stop();
        SetMoving(false);
    }

    private void SetMoving(bool value)
    {
        if (moving != value)
            rpcViewAI.RPC(nameof(tellMoving), RpcTarget.All, value);
    }
}
