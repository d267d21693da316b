namespace Quorzel;

/// <summary>Finds what has been built in a zombie's way, and batters that or a vehicle. On the master.</summary>
internal sealed class ZombieSiege(Zombie zombie)
{
    private readonly ZombieNumbers numbers = ZombieNumbers.Current;
    private readonly List<Collider> parts = [];
    private readonly Lapse lastServerAttack = new();

    /// <summary>
    /// Traps go off, and something near that can be broken becomes its obstacle: what stands right in the way, such as
    /// a door rather than the wall round it, or else the last thing found.
    /// </summary>
    public void Scan(Vector3 goal)
    {
        foreach (var part in Traps.BuiltNear(zombie, parts))
        {
            if (IsBreakable(part.Entity))
                zombie.destroy = part.Entity;
            if (!BarricadeStats.getMaulable(PlacedModel.IdOfPart(part.Entity)))
                Traps.Spring(part, zombie);
        }
        if (zombie.destroy is not null && BuiltInTheWay(goal) is { } blocker && IsBreakable(blocker))
            zombie.destroy = blocker;
    }

    /// <param name="occupied">The vehicle that the zombie's target sits in.</param>
    public void Batter(Entity obstacle, Vehicle? occupied)
    {
        var at = obstacle.Transform.Position;
        if (obstacle.Find<Vehicle>() is { } vehicle)
            BatterVehicle(vehicle, occupied is not null);
        else if (obstacle.Tag == Tags.Structure && TakeTurn())
            Strike(obstacle, SpawnStructures.damage);
        else if (obstacle.Tag == Tags.Barricade && TakeTurn() && Reach.IsInSight(zombie.Transform.Position, at))
            Strike(obstacle, SpawnBarricades.damage);
    }

    private static bool IsBreakable(Entity part) =>
        PlacedModel.IdOfPart(part) is not ItemIds.None and var id
        && (BarricadeStats.getMaulable(id) || BarricadeStats.getBarrier(id));

    private Entity? BuiltInTheWay(Vector3 goal)
    {
        var waist = zombie.Transform.Position + Vector3.Up;
        var ahead = waist + (goal - waist).Flat().Limited(numbers.LookAheadMetres);
        return Cast.Line(waist, ahead, RayMasks.BUILT, out var hit) ? hit.Entity : null;
    }

    private void Strike(Entity part, Action<Vector3, int> damage)
    {
        var piece = part.Parent!.Transform.Position;
        zombie.StrikeAt(piece);
        damage(piece, numbers.BuildingDamage);
    }

    private void BatterVehicle(Vehicle vehicle, bool isTargetSeated)
    {
        var away = Vector3.Abs(vehicle.Transform.Position - zombie.Transform.Position);
        if (!isTargetSeated || Vector3.GreaterThanAny(away, new Vector3(numbers.VehicleMetres)))
        {
            zombie.destroy = null;
            return;
        }
        if (!TakeTurn())
            return;

        zombie.StrikeAt(vehicle.Transform.Position);
        vehicle.damage(numbers.VehicleDamage);
        if (vehicle.health == 0)
            zombie.destroy = null;
    }

    private bool TakeTurn() => lastServerAttack.Every(numbers.BlowSeconds);
}
