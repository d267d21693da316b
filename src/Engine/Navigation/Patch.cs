namespace Quorzel.Engine.Navigation;

/// <summary>
/// A nearly flat trapezium of walkable ground within one tile, in grid space. Its south and north edges run along x;
/// the fields named after corners give their x, and their heights.
/// </summary>
internal readonly record struct Patch(
    ushort South,
    ushort North,
    ushort SouthWest,
    ushort SouthEast,
    ushort NorthWest,
    ushort NorthEast,
    ushort SouthWestHeight,
    ushort SouthEastHeight,
    ushort NorthWestHeight,
    ushort NorthEastHeight
)
{
    public const float HeightsPerCell = 4f;
    public const int Corners = 4;

    public float Area => (SouthEast - SouthWest + NorthEast - NorthWest) * (North - South) / 2f;

    /// <summary>Clockwise from the south-west.</summary>
    public Vector3 Corner(int index) =>
        (index % Corners) switch
        {
            0 => new(SouthWest, SouthWestHeight / HeightsPerCell, South),
            1 => new(NorthWest, NorthWestHeight / HeightsPerCell, North),
            2 => new(NorthEast, NorthEastHeight / HeightsPerCell, North),
            _ => new(SouthEast, SouthEastHeight / HeightsPerCell, South),
        };

    /// <summary>A quick lower bound of the distance to a point.</summary>
    public float LeastDistance(Vector3 point) =>
        MathF.Max(
            MathF.Max(South - point.Z, point.Z - North),
            MathF.Max(Math.Min(SouthWest, NorthWest) - point.X, point.X - Math.Max(SouthEast, NorthEast))
        );

    /// <summary>The point of the surface at that x and z, or the nearest along those axes.</summary>
    public Vector3 Surface(float x, float z)
    {
        var along = Scalar.Progress(South, North, z);
        var (west, east) = (Corner(0).LerpTo(Corner(1), along), Corner(3).LerpTo(Corner(2), along));
        return west.LerpTo(east, Scalar.Progress(west.X, east.X, x));
    }

    /// <summary>Nearest as seen from above.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        var nearest = Surface(point.X, point.Z);
        for (var i = 0; i < Corners; i++)
        {
            var (start, edge) = (Corner(i), Corner(i + 1) - Corner(i));
            var onEdge =
                start
                + edge * Scalar.Progress(0f, edge.Flat().LengthSquared(), Vector3.Dot(point - start, edge.Flat()));
            if ((onEdge - point).Flat().LengthSquared() < (nearest - point).Flat().LengthSquared())
                nearest = onEdge;
        }
        return nearest;
    }
}
