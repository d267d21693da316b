namespace Quorzel.Backend;

/// <summary>A case of the skin catalogue: its row, the row of the key that opens it, and the skins that it may hold.</summary>
public sealed record CaseContents(int Case, int Key, CaseSlot[] Slots)
{
    /// <summary>The slot list as the game reads it: each skin and its chance in percent, joined by ';'.</summary>
    public string SlotList => string.Join(';', Slots.Select(slot => $"{slot.Skin}:{slot.Chance}"));

    public bool Holds(int skin) => Slots.Any(slot => slot.Skin == skin && slot.Chance > 0);
}
