namespace Quorzel;

/// <summary>
/// Paints into a house's colours what the light does not do: rooms are dim, so that windows read as dark from the street,
/// their walls have a darker dado, and the outer walls are grimy at the foot.
/// </summary>
internal sealed class HouseShading(SmallHouse house)
{
    private const float IndoorShade = 0.7f;
    private const float DadoShade = 0.56f;

    /// <summary>Ceilings get no sun, and would be black with the rest of the room's shade.</summary>
    private const float CeilingShade = 1f;
    private const float FootShade = 0.75f;
    private const float GrimeHeight = 0.8f;

    /// <summary>How far before a face the test for being in a room is made.</summary>
    private const float Probe = 0.02f;

    private readonly HashSet<Position> roomCells = [.. house.Walls.rooms.SelectMany(room => room.Cells)];

    public Mesh Apply(Mesh mesh)
    {
        var shaded = mesh.Vertices.ToArray();
        var indices = mesh.Indices.ToArray();
        foreach (var triangle in indices.Chunk(3))
        {
            var top = triangle.Max(corner => shaded[corner].Position.Y);
            var middle = triangle.Aggregate(Vector3.Zero, (sum, corner) => sum + shaded[corner].Position) / 3f;
            foreach (var corner in triangle)
            {
                var vertex = mesh.Vertices[corner];
                shaded[corner] = vertex with
                {
                    Color = Color.Unpack(vertex.Color).Shaded(ShadeOf(vertex, middle, top)).Pack(),
                };
            }
        }
        return new Mesh(shaded, indices);
    }

    private float ShadeOf(Vertex vertex, Vector3 faceMiddle, float faceTop)
    {
        var before = faceMiddle + vertex.Normal * Probe - Vector3.Up * house.elevation;
        var cell = Vector3.Round(before / house.RealDimensionsVector, MidpointRounding.ToNegativeInfinity);
        var isUpright = MathF.Abs(vertex.Normal.Y) < 0.5f;
        if (!roomCells.Contains(new Position((int)cell.X, (int)cell.Y, (int)cell.Z)))
            return isUpright ? Scalar.Lerp(FootShade, 1f, vertex.Position.Y / GrimeHeight) : 1f;
        if (!isUpright)
            return vertex.Normal.Y < 0f ? CeilingShade : IndoorShade;

        var sill = house.elevation + cell.Y * house.VerticalScale + house.WindowHeightFromFloor;
        return faceTop < sill + Probe ? DadoShade : IndoorShade;
    }
}
