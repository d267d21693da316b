namespace Quorzel;

public static class ItemWeight
{
    /// <summary>The weight of an id that is no item.</summary>
    public const int NoItem = -1000;

    private const float PoundsPerKilogram = 2.2f;

    /// <summary>Grams of one unit.</summary>
    public static int getWeight(int id) => ItemSheet.Find(id)?.Grams ?? NoItem;

    /// <param name="amount">Grams, which are shown in whole tens.</param>
    public static string getText(int amount)
    {
        var kilograms = MathF.Floor(amount / 10f) / 100f;
        return GameSettings.metric ? $"{kilograms:0.##}kg" : $"{kilograms * PoundsPerKilogram:0.###} lb";
    }
}
