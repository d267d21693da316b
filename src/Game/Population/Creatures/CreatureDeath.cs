namespace Quorzel;

/// <summary>
/// What a kill brings about on the master: every peer is told, the creature comes back after a while (sooner where the
/// players fight each other), and it may leave loot of its kind of place.
/// </summary>
internal static class CreatureDeath
{
    /// <summary>Where players fight each other, the dead come back this much sooner.</summary>
    private const float ContestedRespawnFactor = 0.5f;

    public static void Kill(AI creature, Action dropLoot)
    {
        var factor = SpawnAnimals.IsContested ? ContestedRespawnFactor : 1f;
        creature.rpcViewAI.RPC(nameof(AI.tellDead), RpcTarget.All);
        creature.After(factor * Rng.Range(creature.respawnMin, creature.respawnMax), creature.respawn);
        dropLoot();
    }

    /// <summary>Nothing at the chance of <see cref="AI.chanceDrop"/>; otherwise a drawn number of draws from its loot.</summary>
    public static void DropLoot(AI creature)
    {
        if (Rng.Chance(creature.chanceDrop))
            return;

        for (var drops = Draws.Count(creature.minDrops, creature.maxDrops); drops > 0; drops--)
        {
            foreach (var item in Loot.ItemsOf(Loot.getLoot(creature.loot)))
                SpawnItems.dropItem(item, creature.Transform.Position);
        }
    }
}
