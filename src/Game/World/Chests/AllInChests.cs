namespace Quorzel;

/// <summary>The contents of a map's chests.dat.</summary>
public sealed class AllInChests
{
    public ChestSerialized[] chests { get; set; } = [];
}
