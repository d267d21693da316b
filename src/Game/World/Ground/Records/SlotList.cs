namespace Quorzel;

/// <summary>Material slots as a map maker types them: "0,2,5".</summary>
internal static class SlotList
{
    /// <summary>What is no whole number is left out.</summary>
    public static int[] Parse(string? text) =>
        [.. (text ?? "").Split(',').Where(piece => int.TryParse(piece, out _)).Select(int.Parse)];

    /// <summary>One bit for each slot that exists.</summary>
    public static int Mask(IEnumerable<int> slots) =>
        slots.Where(slot => slot is >= 0 and < GroundData.Slots).Aggregate(0, (mask, slot) => mask | 1 << slot);
}
