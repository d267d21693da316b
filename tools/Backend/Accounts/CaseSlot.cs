namespace Quorzel.Backend;

/// <summary>One skin that a case may hold; a slot is drawn with this chance in percent each time the game tries it.</summary>
public sealed record CaseSlot(int Skin, int Chance);
