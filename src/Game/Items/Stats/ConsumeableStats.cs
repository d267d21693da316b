/*
 * Looks up the effects of food and drink by item id; each getter reads one column of the row that
 * Of finds in the Food table.
 */
namespace Quorzel;

/// <summary>What food and drink do.</summary>
public static class ConsumeableStats
{
    /// <summary>
    /// Tells a listed item whose effects are all 0 from an id without a row, which the getters
    /// cannot.
    /// </summary>
    public static bool Has(int id) => ItemTable.Of<Row>(Tables.Food).ContainsKey(id);

    public static int getFood(int id) => Of(id).Food;

    public static int getWater(int id) => Of(id).Water;

    /// <summary>The infection that it causes.</summary>
    public static int getSickness(int id) => Of(id).Sickness;

    public static int getStamina(int id) => Of(id).Stamina;

    /// <summary>Seconds of visions.</summary>
    public static int getDrug(int id) => Of(id).Drug;

    private static Row Of(int id) => ItemTable.Row<Row>(Tables.Food, id, default);

    private readonly record struct Row(int Food = 0, int Water = 0, int Sickness = 0, int Stamina = 0, int Drug = 0);
}
