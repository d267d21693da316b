namespace Quorzel.Engine.Graphics;

/// <summary>One kind of grass, flower or pebble, and where it grows. It shows its mesh, or else its texture on crossed cards.</summary>
public sealed class TerrainDetail
{
    public Mesh? Mesh { get; set; }
    public Texture? Texture { get; set; }

    /// <summary>Width and height: of a card in metres, of a mesh as factors.</summary>
    public Vector2 MinSize { get; set; } = Vector2.One;

    /// <inheritdoc cref="MinSize"/>
    public Vector2 MaxSize { get; set; } = new(1.5f);

    /// <summary>Each tuft is tinted between this and <see cref="HealthyColor"/>.</summary>
    public Color DryColor { get; set; } = Color.White;

    public Color HealthyColor { get; set; } = Color.White;

    /// <summary>
    /// How many stand in each cell at full density, as [row from the south, column from the west] of a square grid over
    /// the terrain. Call <see cref="Terrain.MarkDetailsChanged"/> after writing.
    /// </summary>
    public byte[,] Counts { get; set; } = new byte[0, 0];
}
