namespace Quorzel;

/// <summary>What barricades do to a creature that runs past them, on the master.</summary>
internal static class Traps
{
    /// <summary>Fills the list with the parts of whatever has been built round a creature.</summary>
    public static List<Collider> BuiltNear(AI creature, List<Collider> parts)
    {
        Overlap.Sphere(creature.Transform.Position, TrapNumbers.Current.ReachMetres, RayMasks.BUILT, parts);
        return parts;
    }

    /// <summary>Hurts the creature or goes off, if the part is of a trap. A piece with several colliders counts once.</summary>
    public static void Spring(Collider part, AI creature)
    {
        var id = PlacedModel.IdOfPart(part.Entity);
        if (creature.dead || part.Entity.Parent is not { } piece || part != piece.FindBelow<Collider>())
            return;

        var damage = BarricadeStats.getDamage(id);
        if (damage != 0 && (!BarricadeStats.getElectric(id) || piece.FindBelow<ElectricTrap>() is { powered: true }))
            Wound(creature, damage, piece.Transform.Position);
        else if (ExplosiveStats.getDamage(id) != 0)
            InteractionInterface.sendExplosiveTrap(piece.Transform.Position);
    }

    private static void Wound(AI creature, int damage, Vector3 trap)
    {
        var wound = creature.Transform.Position + Vector3.Up;
        creature.damage(damage, "", ICreatureVictim.Stun, Vector3.Zero);
        SpawnBarricades.damage(trap, TrapNumbers.Current.Wear);
        Noises.Play(Sounds.Impacts.Flesh, wound, 0.5f, fullVolumeMetres: 0.25f);
        Bursts.ShowBlood(wound);
    }
}
