namespace Quorzel;

/// <summary>The state of a locked crate: whose it is, and what is in it.</summary>
public sealed class LockedCrateGrid
{
    public string player = "";

    /// <summary>The hash of the owner's clan; empty for none.</summary>
    public string friend = "";
    public InventoryGrid grid = new();

    public LockedCrateGrid() { }

    public LockedCrateGrid(string player, string friend, InventoryGrid grid) =>
        (this.player, this.friend, this.grid) = (player, friend, grid);

    /// <exception cref="System.Text.Json.JsonException">The text is no locked crate.</exception>
    public static LockedCrateGrid Create(string text) => GridJson.Read<LockedCrateGrid>(text);

    public override string ToString() => GridJson.Write(this);
}
