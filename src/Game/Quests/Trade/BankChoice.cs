namespace Quorzel;

/// <summary>A reply that the bank offers, and what it does when chosen.</summary>
public sealed record BankChoice(string text, Action click);
