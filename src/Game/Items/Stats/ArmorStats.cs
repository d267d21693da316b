namespace Quorzel;

/// <summary>What a worn item stops, and what a hat hides.</summary>
public static class ArmorStats
{
    private const int LastHat = 19;

    private static readonly Row Plain = new();

    /// <summary>The factor on a hit where the item covers; 1 is no protection.</summary>
    public static float getArmor(int id) => Of(id).Factor;

    /// <summary>Whether a hat hides the hair.</summary>
    public static bool getCover(int id) => !Of(id).ShowsHair;

    /// <summary>Whether a hat hides the beard.</summary>
    public static bool getMask(int id) => id > LastHat || Of(id).HidesBeard;

    private static Row Of(int id) => ItemTable.Row(Tables.Armour, id, Plain);

    private sealed record Row(float Factor = 1f, bool ShowsHair = false, bool HidesBeard = false);
}
