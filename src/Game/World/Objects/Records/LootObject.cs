namespace Quorzel;

/// <summary>The <see cref="ItemCategory"/> of an item spawn point.</summary>
public sealed class LootObject
{
    public int lootType { get; set; }
}
