namespace Quorzel;

/// <summary>On the master, whom a human walks after: a nomad pairs up with another, a patrol may follow a player.</summary>
public sealed class HumanCompanion(Human human, HumanNumbers numbers)
{
    /// <summary>Of 1: above it a nomad pairs up, and a patrol is willing to follow.</summary>
    private const float FollowRoll = 0.5f;

    /// <summary>Whether it will pair up with another nomad, which it then does after a moment.</summary>
    public bool Choose()
    {
        if (Rng.Value > FollowRoll && human.behavior == HumanBehavior.Nomad)
        {
            human.wantFollow = true;
            return true;
        }

        human.wantFollow = human.behavior == HumanBehavior.Patrol && Rng.Value > FollowRoll;
        return false;
    }

    /// <summary>The first free nomad of its level and it follow each other.</summary>
    public void PairUp(IEnumerable<AI> others)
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
