namespace Quorzel;

/// <summary>
/// On the master, a human's place at the camps: the seat that it takes when calm, the rest there, and the round that it
/// gets up for. It also keeps when the human last set off, which its wandering reads.
/// </summary>
public sealed class HumanCamp(Human human, HumanNumbers numbers)
{
    private CampfireManager? camp;
    private Job? settling;

    /// <summary>Every camp of the level, which it walks to and sits at.</summary>
    public CampfireManager[] Camps { get; private set; } = [];

    public CampSeat? Seat { get; private set; }

    /// <summary>On the real clock, when it last set off or sat down.</summary>
    public float LastMoved { get; set; }

    /// <summary>The point of its round that it walks to when it gets up; zero for none.</summary>
    public Vector3 Round { get; set; }

    private Vector3 Position => human.Transform.Position;

    public void FindCamps() => Camps = [.. Scene.Current.FindAll<CampfireManager>()];

    /// <summary>A camp at random, or none on a level without camps.</summary>
    public Entity? AnyCamp() => Camps.Length > 0 ? Rng.Pick(Camps).Entity : null;

    /// <summary>Gets up and frees its seat.</summary>
    public void Leave()
    {
        if (camp is null)
            return;

        Seat = null;
        settling?.Cancel();
        camp.RemoveNPC(human);
        camp = null;
        LastMoved = Clock.Real;
        human.rpcViewAI.RPC(nameof(Human.AskRest), RpcTarget.All, false);
    }

    /// <summary>The body goes: its seat is free, without a word to the peers.</summary>
    public void Forget() => camp?.RemoveNPC(human);

    /// <summary>Walks to its seat and sits; after a while it gets up for its round.</summary>
    public void SitDown()
    {
        if (human.target is not null || Seat?.seat is not { } seat)
            return;

        var away = (seat.Transform.Position - Position).Flat().Length();
        if (away <= human.agent!.stoppingDistance + numbers.SeatSlackMetres)
        {
            human.rpcViewAI.RPC(nameof(Human.AskRest), RpcTarget.All, true);
            if (Clock.Real - LastMoved > numbers.RestSeconds && Round != Vector3.Zero)
            {
                var round = Round;
                Leave();
                human.SetDestination(round);
                return;
            }
        }
        else
        {
            LastMoved = Clock.Real;
            human.SetDestination(seat.Transform.Position);
            if (!human.moving)
                Round = Vector3.Zero;
        }

        if (human.rest)
            Settle(seat.Transform);
    }

    /// <summary>
    /// Eases it onto its seat and round to face as the seat does, rather than jumping there; once it sits close enough
    /// it only turns. A new settling replaces the last, so that two never pull at it.
    /// </summary>
    private void Settle(Transform seat)
    {
        settling?.Cancel();
        var (fromPlace, fromFacing) = (human.Transform.Position, human.Transform.Rotation);
        var (toPlace, toFacing) = (seat.Position, seat.Rotation);
        var moves = (toPlace - fromPlace).Flat().Length() > numbers.SeatSnapMetres;
        settling = human.Tween(
            numbers.SeatEaseSeconds,
            share =>
            {
                if (human.dead || Seat is null)
                    return;
                if (moves)
                    human.Transform.Position = Vector3.Lerp(fromPlace, toPlace, share);
                human.Transform.Rotation = Quaternion.Slerp(fromFacing, toFacing, share);
            },
            Ease.InOut
        );
    }

    /// <summary>A calm one sits at a camp near by; a busy one gets up.</summary>
    public void TakeSeat(bool busy)
    {
        if (human.target is null && Seat is null && Clock.Real - LastMoved > numbers.SeatAfterSeconds)
        {
            foreach (var each in Camps)
            {
                if (
                    each.OrNull() is not null
                    && Vector3.Distance(each.Transform.Position, Position) <= numbers.SeatMetres
                    && each.HaveFreeSeat(out var seat)
                )
                {
                    (LastMoved, camp, Seat, seat.npc) = (Clock.Real, each, seat, human);
                    break;
                }
            }
        }

        if ((human.target is not null || busy) && Seat is not null)
            Leave();
    }
}
