/*
 * Looks up the effects of medicine by item id; each getter reads one column of the row that Of
 * finds in the Medicine table, and Has asks whether there is such a row.
 */
namespace Quorzel;

/// <summary>What medicine does.</summary>
public static class MedicalStats
{
    public static bool Has(int id) => ItemTable.Of<Row>(Tables.Medicine).ContainsKey(id);

    public static int getHealth(int id) => Of(id).Health;

    /// <summary>The sickness that it cures.</summary>
    public static int getSickness(int id) => Of(id).Sickness;

    public static bool getBleeding(int id) => Of(id).StopsBleeding;

    public static bool getBones(int id) => Of(id).MendsBones;

    /// <summary>Seconds without pain.</summary>
    public static int getPain(int id) => Of(id).Pain;

    public static int getStamina(int id) => Of(id).Stamina;

    /// <summary>
    /// An id without a row falls back to the struct's default: the numbers are 0 and both flags are
    /// false, so it has no effect.
    /// </summary>
    private static Row Of(int id) => ItemTable.Row<Row>(Tables.Medicine, id, default);

    private readonly record struct Row(
        int Health,
        int Sickness = 0,
        bool StopsBleeding = false,
        bool MendsBones = false,
        int Pain = 0,
        int Stamina = 0
    );
}
