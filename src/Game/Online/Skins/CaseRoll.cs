using System.Globalization;

namespace Quorzel;

/// <summary>
/// The draw of a case's reward from the backend's slot list ("27:60;36:5"): a slot drawn uniformly wins when a roll of
/// 0 to 100 falls below its chance, else the draw starts again, so the slots win in proportion to their chances.
/// </summary>
public static class CaseRoll
{
    private const char SlotSeparator = ';';
    private const char FieldSeparator = ':';
    private const float FullChancePercent = 100f;

    public static string[] Slots(string slotList) => slotList.Split(SlotSeparator);

    /// <summary>The catalogue index that a slot names, before its ':'; null when that is not an integer.</summary>
    public static int? IndexOf(string slot) => Number(slot.Split(FieldSeparator)[0]);

    /// <summary>
    /// The winning catalogue index; null when no slot can ever win (none of two integers with a chance above 0), where
    /// drawing again would go on for ever.
    /// </summary>
    public static int? Draw(IReadOnlyList<string> slots, RandomSource random)
    {
        if (!slots.Any(slot => Read(slot) is { Chance: > 0 }))
            return null;

        while (true)
        {
            if (Read(random.Pick(slots)) is var (index, chance) && random.Value * FullChancePercent < chance)
                return index;
        }
    }

    private static (int Index, int Chance)? Read(string slot) =>
        slot.Split(FieldSeparator) is [var index, var chance] && Number(index) is { } row && Number(chance) is { } odds
            ? (row, odds)
            : null;

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number) ? number : null;
}
