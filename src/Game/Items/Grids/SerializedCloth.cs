namespace Quorzel;

/// <summary>The state of a garment that has been worn: what is in its pockets.</summary>
public sealed class SerializedCloth
{
    public InventoryGrid grid = new();

    public SerializedCloth() { }

    public SerializedCloth(InventoryGrid grid) => this.grid = grid;

    /// <exception cref="System.Text.Json.JsonException">The text is no garment's state.</exception>
    public static SerializedCloth Create(string text) => GridJson.Read<SerializedCloth>(text);

    /// <summary>The pockets of a garment in this state; empty ones if the state holds none that can be trusted.</summary>
    public static InventoryGrid PocketsOf(int id, string? state) =>
        new()
        {
            id = id,
            items =
                ItemType.HasPockets(id) && state is not (null or "") && GridCheck.IsSound(id, 1, state)
                    ? [.. Create(state).grid.Slots]
                    : [],
        };

    public override string ToString() => GridJson.Write(this);
}
