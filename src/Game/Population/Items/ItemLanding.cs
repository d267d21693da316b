namespace Quorzel;

/// <summary>Where items come to lie.</summary>
internal static class ItemLanding
{
    private const float DropScatterMetres = 0.75f;
    private const float DropFromMetres = 2f;
    private const float LongestFallMetres = 16f;

    /// <summary>How far above what it lies on an item rests.</summary>
    public const float HoverMetres = 0.25f;
    private const float WaistMetres = 1f;

    /// <summary>What an item can lie on.</summary>
    public static readonly LayerMask Surfaces = RayMasks.STATIC | LayerMask.Of(Layers.Structure);

    /// <summary>Just above the ground near the position, or the position itself if there is none below.</summary>
    public static Vector3 OfDrop(Vector3 position)
    {
        var above = Scattered(position, DropScatterMetres, WaistMetres) + Vector3.Up * DropFromMetres;
        return Cast.Ray(above, Vector3.Down, LongestFallMetres, Surfaces, out var hit)
            ? hit.Point + Vector3.Up * HoverMetres
            : position;
    }

    /// <summary>A random point at the same height, but none beyond a wall that stands so high above it.</summary>
    public static Vector3 Scattered(Vector3 point, float metres, float wallHeight) =>
        Beside(point, new Vector3(Rng.Range(-metres, metres), 0f, Rng.Range(-metres, metres)), wallHeight);

    /// <inheritdoc cref="Scattered"/>
    public static Vector3 Beside(Vector3 point, Vector3 offset, float wallHeight)
    {
        var from = point + Vector3.Up * wallHeight;
        return Cast.Line(from, from + offset, Surfaces, out var wall)
            ? point + offset.Limited(wall.Distance / 2f)
            : point + offset;
    }
}
