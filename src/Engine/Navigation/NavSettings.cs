namespace Quorzel.Engine.Navigation;

/// <summary>The walker that a <see cref="NavMesh"/> is baked for, and how finely. Lengths are metres.</summary>
public sealed record NavSettings
{
    public LayerMask Layers { get; init; } = LayerMask.All;
    public float CellSize { get; init; } = 0.1f;

    /// <summary>The side of a tile, in cells.</summary>
    public int TileCells { get; init; } = 128;

    /// <summary>How far the mesh keeps from walls and drops, as far as <see cref="NarrowestDoorway"/> allows.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <summary>A gap of this width stays open at any angle to the grid.</summary>
    public float NarrowestDoorway { get; init; } = 0.9f;
    public float Height { get; init; } = 2f;

    /// <summary>The highest step, up or down.</summary>
    public float Climb { get; init; } = 0.75f;
    public float SteepestDegrees { get; init; } = 75f;

    /// <summary>An island of fewer cells, such as the top of a cupboard, is left out.</summary>
    public int SmallestRegionCells { get; init; } = 64;

    /// <summary>The grid itself may take two and a half cells from each side of a slanting doorway.</summary>
    internal int MarginCells =>
        (int)MathF.Max(0f, MathF.Min(Radius / CellSize, NarrowestDoorway / CellSize / 2f - 2.5f) + 0.01f);

    internal float ClimbCells => Climb / CellSize;
}
