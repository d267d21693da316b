namespace Quorzel;

/// <summary>The grids of one player, by the indices that <see cref="PlayerInventory"/> names.</summary>
public sealed class SerializableInventory
{
    public List<InventoryGrid> grids = [];

    /// <exception cref="System.Text.Json.JsonException">The text is no inventory.</exception>
    public static SerializableInventory Create(string text) => GridJson.Read<SerializableInventory>(text);

    public override string ToString() => GridJson.Write(this);
}
