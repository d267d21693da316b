/*
 * Rolls the records for one item spawn point: Roll turns the point's name into ids and places
 * them, and Fresh builds each record. Nothing is registered here; SpawnItems stores the results of
 * AtStart and passes those of Refill to spawn.
 */
namespace Quorzel;

/// <summary>What appears at an item spawn point, whose name is its kind of loot.</summary>
internal static class LootRoll
{
    private const float CartridgeScatterMetres = 0.5f;
    private const float WallHeight = 0.2f;

    /// <summary>Items are told apart by position alone, so the pieces of an outfit lie side by side.</summary>
    private const float OutfitSpacingMetres = 0.3f;

    public static IEnumerable<ServerItem> AtStart(Entity point) =>
        Rng.Chance(Loot.ItemChance) ? Roll(point, leastBoxes: 3, mostBoxes: 5) : [];

    /// <summary>
    /// Unlike AtStart there is no chance of nothing, as respawn has already picked one unoccupied
    /// point.
    /// </summary>
    public static IEnumerable<ServerItem> Refill(Entity point) => Roll(point, leastBoxes: 1, mostBoxes: 3);

    private static IEnumerable<ServerItem> Roll(Entity point, int leastBoxes, int mostBoxes)
    {
        var at = point.Transform.Position;
        var ids = Loot.ItemsOf(Loot.getLoot(point.Name));
        if (ids is [var only] && ItemType.getType(only) == ItemType.LooseAmmunition)
        {
            return Enumerable
                .Range(0, Draws.Count(leastBoxes, mostBoxes))
                .Select(_ => Fresh(only, ItemLanding.Scattered(at, CartridgeScatterMetres, WallHeight)));
        }

        // Integer division centres the row: three ids lie at -0.3, 0 and 0.3 metres, two at -0.3
        // and 0.
        return ids.Select(
            (id, index) =>
                Fresh(
                    id,
                    ItemLanding.Beside(at, Vector3.Right * (index - ids.Length / 2) * OutfitSpacingMetres, WallHeight)
                )
        );
    }

    private static ServerItem Fresh(int id, Vector3 position)
    {
        var full = ItemAmount.getAmount(id);
        var amount = ItemType.IsMagazine(id) ? Rng.Range(1, full + 1) : full;
        // Snapped here because RollAll stores the record as it is, and later lookups go by
        // position.
        return new ServerItem(id, amount, ItemState.getState(id, false), NetworkRegions.Snapped(position));
    }
}
