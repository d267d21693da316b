/*
 * Pairs a translation key with its text; either may be null.
 */
namespace Quorzel.Mods;

public sealed record TextObject(string? key, string? value);
