namespace Quorzel.Engine.Input;

/// <summary>One step of typing: either some text, or a key that went down or repeated.</summary>
/// <param name="WithControl">Control, or Command on a Mac, was held.</param>
public readonly record struct KeyStroke(Key Key, string? Text, bool WithShift, bool WithControl);
