namespace Quorzel.Mods;

/// <summary>A file of a workshop item: its path within the item's folder, and its role.</summary>
public sealed record WorkFile(string path = "", string type = "");
