namespace Quorzel;

public static class ExplosionTool
{
    private const float HeardMetres = 64f;
    private const float FullVolumeMetres = 4f;

    /// <summary>
    /// On the master. Every collider in range that the blast can see takes the whole damage, so a body is hit once for each
    /// limb. Where players cannot fight, only creatures are hurt.
    /// </summary>
    public static void explode(Vector3 position, float range, int damage)
    {
        // A list of its own, since one blast may set off another.
        List<Collider> caught = [];
        Overlap.Sphere(position, range, RayMasks.ATTACKABLE, caught);
        foreach (var collider in caught)
        {
            if (collider.Exists() && RayMasks.isVisible(position, collider.Transform.Position + Vector3.Up))
                Hurt(collider.Entity, damage);
        }
        SpawnAnimals.attract(position + Vector3.Up, HeardMetres);
    }

    internal static void ShowBlast(Blast blast, Vector3 position)
    {
        Bursts.ShowUpwards(blast.Effect, position);
        Noises.PlayWithin(HeardMetres, blast.Sound, position, 1f, FullVolumeMetres);
    }

    private static void Hurt(Entity part, int damage)
    {
        if (part.Tag != Tags.Animal && !ServerSetting.pvp)
            return;

        switch (part.Tag)
        {
            case Tags.Animal when OwnerFinder.getOwner(part).Find<AI>() is { } creature:
                creature.damage(damage, "", ICreatureVictim.Stun, Vector3.Zero);
                Spatter(part);
                break;
            case Tags.Player or Tags.Enemy when OwnerFinder.getOwner(part).Find<Life>() is { } life:
                life.damage(damage, "You were blown up by an explosion.", Life.AnyLimb);
                Spatter(part);
                break;
            case Tags.Barricade when part.Parent is { } barricade:
                SpawnBarricades.damage(barricade.Transform.Position, damage);
                break;
            case Tags.Structure when part.Parent is { } structure:
                SpawnStructures.damage(structure.Transform.Position, damage);
                break;
            case Tags.Vehicle:
                part.FindAbove<Vehicle>()?.damage(damage);
                break;
        }
    }

    private static void Spatter(Entity part) => Bursts.ShowBlood(part.Transform.Position + Vector3.Up);
}
