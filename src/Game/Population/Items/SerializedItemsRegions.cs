namespace Quorzel;

/// <summary>The saved items of all regions, in the order of <see cref="NetworkRegions.Cells"/>.</summary>
public sealed record SerializedItemsRegions(List<SerializedItems> serializedItems)
{
    /// <summary>Null when the text is no such save.</summary>
    public static SerializedItemsRegions? Create(string text) =>
        Json.TryRead<SerializedItemsRegions>(text) is { serializedItems: { } cells } saved
        && cells.TrueForAll(SerializedItems.IsWhole)
            ? saved
            : null;

    public override string ToString() => Json.Write(this);
}
