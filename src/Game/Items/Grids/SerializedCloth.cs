namespace Quorzel;

/// <summary>The state of a garment that has been worn: what is in its pockets.</summary>
public sealed class SerializedCloth
{
    public InventoryGrid grid = new();

    public SerializedCloth() { }

    public SerializedCloth(InventoryGrid grid) => this.grid = grid;

    /// <exception cref="System.Text.Json.JsonException">The text is no garment's state.</exception>
    public static SerializedCloth Create(string text) => GridJson.Read<SerializedCloth>(text);

    /// <summary>The pockets of a garment: empty ones if it is new, or if its state cannot be read.</summary>
    public static InventoryGrid PocketsOf(int id, string? state)
    {
        try
        {
            if (!string.IsNullOrEmpty(state))
                return Create(state).grid;
        }
        catch (System.Text.Json.JsonException)
        {
            // Some other item's kind of state, which holds no pockets.
        }
        return new InventoryGrid { id = id };
    }

    public override string ToString() => GridJson.Write(this);
}
