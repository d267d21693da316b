namespace Quorzel;

/// <summary>
/// On the master, where a calm human walks: after its companion, or now and then on its round, to a point near home for a
/// patrol, near another person or a camp for a nomad. A guard stays where it stands.
/// </summary>
public sealed class HumanRoaming(Human human, HumanNumbers numbers, HumanCamp camp, HumanCompanion companion)
{
    private Vector3 Home => human.spawnPosition;

    /// <summary>Walks after its companion, or now and then to the next point of its round.</summary>
    public void Wander(IReadOnlyList<AI> others)
    {
        var since = Clock.Real - camp.LastMoved;
        if (since > numbers.FollowSeconds && human.wantFollow && human.follower is { } leader)
        {
            camp.LastMoved = Clock.Real;
            human.ResetCampSeat();
            companion.WalkAfter(leader);
            return;
        }

        if (since <= numbers.RoamSeconds || human.behavior == HumanBehavior.Guard || RoamPoint(others) is not { } point)
            return;

        (camp.LastMoved, camp.Round) = (Clock.Real, point);
        if (camp.Seat is null)
            human.SetDestination(point);
    }

    private Vector3? RoamPoint(IReadOnlyList<AI> others)
    {
        if (human.behavior == HumanBehavior.Patrol)
            return MiscExtensions.RandomPointOnNavMesh(Home, numbers.PatrolMetres, out var point) ? point : null;

        var campShare = SpawnAnimals.IsContested ? numbers.ContestedCampShare : numbers.CampShare;
        Entity? goal =
            Rng.Value > campShare ? (others.Count > 0 ? Rng.Pick(others).OrNull()?.Entity : null) : camp.AnyCamp();
        var spread = numbers.RoamSpreadMetres;
        return goal is null
            ? null
            : goal.Transform.Position + new Vector3(Rng.Range(-spread, spread), 0f, Rng.Range(-spread, spread));
    }
}
