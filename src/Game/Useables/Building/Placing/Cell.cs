namespace Quorzel;

/// <summary>A foundation or floor, seen as one square of the building grid.</summary>
/// <param name="Surface">Its collider: at the centre, with the up and right axes along the edges.</param>
internal readonly record struct Cell(Transform Surface)
{
    public const float SideMetres = 6f;
    public const float StoreyMetres = 3f;

    /// <summary>Of corners, and of edges.</summary>
    public const int Count = 4;

    private static readonly Vector2[] Corners = [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)];
    private static readonly Vector2[] Edges = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public Vector3 Centre => Surface.Position;
    public Quaternion Rotation => Surface.Entity.Parent!.Transform.Rotation;

    public Vector3 Corner(int corner) => At(Corners[corner]);

    public Vector3 Midpoint(int edge) => At(Edges[edge]);

    /// <summary>The centre of the cell across an edge.</summary>
    public Vector3 Neighbour(int edge) => At(Edges[edge] * 2f);

    public (Vector3 First, Vector3 Second) Ends(int edge)
    {
        var along = new Vector2(Edges[edge].Y, Edges[edge].X);
        return (At(Edges[edge] + along), At(Edges[edge] - along));
    }

    /// <summary>The rotation of a wall that runs along an edge.</summary>
    public Quaternion Along(int edge) => Edges[edge].Y == 0f ? Rotation : Turned(90f);

    public Quaternion Turned(float degrees) => Rotation * Rotations.Euler(0f, degrees, 0f);

    private Vector3 At(Vector2 halfSides) =>
        Centre + (Surface.Up * halfSides.X + Surface.Right * halfSides.Y) * (SideMetres / 2f);
}
