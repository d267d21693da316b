namespace Quorzel.Engine.Graphics;

/// <summary>One kind of ground. Call <see cref="Terrain.MarkPaintChanged"/> after changing it.</summary>
public sealed class TerrainLayer
{
    public string Name { get; set; } = "";

    /// <summary>Gives the ground its colour, and is repeated at a few metres as the grain that is seen from close by.</summary>
    public Texture? Texture { get; set; }

    /// <summary>The metres after which the texture's colours repeat.</summary>
    public Vector2 TileSize { get; set; } = new(16f);
}
