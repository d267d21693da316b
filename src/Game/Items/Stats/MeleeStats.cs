/*
 * Reads melee damage and reach from the Melee table by item id; an id without a row gives 0 for
 * both.
 */
namespace Quorzel;

public static class MeleeStats
{
    public static int getDamage(int id) => Of(id).Damage;

    /// <summary>The reach in metres.</summary>
    public static float getRange(int id) => Of(id).Range;

    private static Row Of(int id) => ItemTable.Row<Row>(Tables.Melee, id, default);

    private readonly record struct Row(int Damage, float Range);
}
