namespace Quorzel;

/// <summary>The master's half of a zombie's thinking step: it chases, searches or strolls.</summary>
internal sealed class ZombieWill(Zombie zombie, AgentAI agent)
{
    private const float GiveUpMetres = 64f;

    /// <summary>
    /// It stands this far from its victim, and from <see cref="CloseMetres"/> on follows every move. A joined victim
    /// judges the reach by its copy of the zombie, which may lag by the step at which poses are sent, so this stays that
    /// far within it.
    /// </summary>
    private const float StrikingMetres = 1f;
    private const float CloseMetres = 3f;
    private const float ArmMetres = 1f;
    private const float BumperHeightMetres = 0.6f;
    private const float StrollMetres = 10f;
    private const float StrollSeconds = 10f;
    private const float StrollSpeed = 0.85f;

    private readonly ZombieSiege siege = new(zombie);
    private readonly float runSpeed = agent.speed;
    private float _lastMoveTimeStamp;

    private Vector3 Position => zombie.Transform.Position;

    /// <summary>After a step in which it saw no other creature.</summary>
    public void AskAttackPlayer()
    {
        if (zombie.agro && zombie.target?.Find<Player>() is { } player)
            Chase(player.Transform.Position, player.Get<Life>().dead, player.prediction, player.vehicle);
        else if (!Search())
            Stroll();
    }

    /// <summary>After a step in which it saw another creature.</summary>
    public void AskAttackAI()
    {
        if (zombie.agro && zombie.target?.Find<AI>() is { } prey)
            Chase(prey.Transform.Position, prey.dead, lead: Vector3.Zero, vehicle: null);
        else
            Search();
    }

    /// <summary>Every frame, or the crowd behind would push it into its victim.</summary>
    public void KeepArmsLength(Vector3 victim)
    {
        var away = Position - victim;
        if (ArmMetres - away.Length() is > 0f and var excess)
            agent.Shove(away.Flat().Normalized() * MathF.Min(excess, runSpeed * Clock.Delta));
    }

    private void Chase(Vector3 quarry, bool isDead, Vector3 lead, Vehicle? vehicle)
    {
        var away = Vector3.Abs(quarry - Position);
        if (isDead || away.X > GiveUpMetres || away.Z > GiveUpMetres)
        {
            LoseInterest();
            return;
        }
        if (KeepBreaking(vehicle) || (vehicle is null && SkirtVehicle(quarry)))
            return;

        // Where the way ends short of the victim, such as before a table, it goes right to the end.
        var fallsShort = agent.HasArrived && !Reach.IsWithinSquare(Position, quarry, zombie.attackDistance);
        RunTo(quarry + lead, fallsShort ? 0f : StrikingMetres);
        if (away.Length() < CloseMetres)
            agent.destination = quarry + lead;

        if (vehicle is not null)
            zombie.destroy = vehicle.Entity;
        else if (!agent.HasArrived || !IsOpenTo(quarry))
            siege.Scan(agent.destination);
    }

    /// <summary>False, and idle, when there is no noise to look for.</summary>
    private bool Search()
    {
        if (!zombie.search || zombie.moveTo == Vector3.Zero)
        {
            LoseInterest();
            return false;
        }
        if (KeepBreaking(vehicle: null))
            return true;

        RunTo(zombie.moveTo, AgentAI.ArrivingMetres);
        if (agent.HasArrived || agent.IsStuck)
            zombie.SetSearch(false);
        else
            siege.Scan(agent.destination);
        return true;
    }

    private void Stroll()
    {
        if (agent.IsStuck)
            agent.destination = Position;
        if (
            Clock.Real - _lastMoveTimeStamp <= StrollSeconds
            || !MiscExtensions.RandomPointOnNavMesh(Position, StrollMetres, out var point)
        )
            return;

        _lastMoveTimeStamp = Clock.Real;
        if (SpawnAnimals.movingBuffer is not null)
            return;

        SpawnAnimals.movingBuffer = zombie.Entity;
        (agent.speed, agent.stoppingDistance) = (StrollSpeed, AgentAI.ArrivingMetres);
        zombie.SetDestination(point);
    }

    private bool KeepBreaking(Vehicle? vehicle)
    {
        if (zombie.destroy is not { } obstacle)
            return false;

        RunTo(obstacle.Transform.Position, StrikingMetres);
        siege.Batter(obstacle, vehicle);
        return true;
    }

    /// <summary>No path knows of cars. Each zombie always goes round the same way, so that it never dithers at a corner.</summary>
    private bool SkirtVehicle(Vector3 quarry)
    {
        var (from, way) = (Position + Vector3.Up * BumperHeightMetres, (quarry - Position).Flat());
        if (!Cast.Line(from, from + way.Limited(CloseMetres / 2f), LayerMask.Of(Layers.Vehicle), out var hit))
            return false;

        var along = Vector3.Cross(Vector3.Up, hit.Normal).Normalized() * (zombie.searchId % 2 == 0 ? 1f : -1f);
        RunTo(Position + along * CloseMetres, AgentAI.ArrivingMetres);
        return true;
    }

    private void RunTo(Vector3 point, float shortBy)
    {
        (agent.speed, agent.stoppingDistance, agent.endDistance) = (runSpeed, CloseMetres, shortBy);
        zombie.SetDestination(point);
    }

    /// <summary>A victim just behind a door is not within reach.</summary>
    private bool IsOpenTo(Vector3 quarry) =>
        RayMasks.isVisible(Position + Vector3.Up, quarry + Vector3.Up, RayMasks.BUILT);

    private void LoseInterest()
    {
        (zombie.target, zombie.destroy) = (null, null);
        zombie.SetAgro(false);
        zombie.SetSearch(false);
    }
}
