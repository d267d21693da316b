namespace Quorzel;

/// <summary>A choice as the window shows it: its label, translated, and what a click does.</summary>
public sealed record DialogueButton(string label, Action click);
