namespace Quorzel;

/// <summary>The width and height of an item or a grid, in inventory cells.</summary>
public readonly record struct Cells(int Width, int Height)
{
    /// <summary>Content writes them as [width, height].</summary>
    internal static Cells Read(ContentNode node) =>
        node.AsList() is [var width, var height]
            ? new Cells((int)width.AsNumber(), (int)height.AsNumber())
            : throw node.Fault("expected a width and a height");
}
