namespace Quorzel;

public static class ExplosiveStats
{
    /// <summary>0 for whatever does not explode.</summary>
    public static int getDamage(int id) => Of(id).Damage;

    /// <summary>The radius of the blast in metres.</summary>
    public static int getRange(int id) => Of(id).Range;

    private static Row Of(int id) => ItemTable.Row<Row>(Tables.Explosives, id, default);

    private readonly record struct Row(int Damage, int Range);
}
