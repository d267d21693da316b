namespace Quorzel.Desktop.OpenGl;

/// <summary>
/// What a frame has handed over so far: draws, triangles and vertices, by the pass that drew them, and the solid meshes'
/// vertices also by layer. Under a software rasteriser the vertices are most of a frame's cost, so this tells where to cut.
/// </summary>
public sealed class DrawTally
{
    private readonly int[] draws = new int[PassCount];
    private readonly int[] vertices = new int[PassCount];
    private readonly int[] meshVertices = new int[LayerMask.LayerCount];

    private static int PassCount => Enum.GetValues<DrawnPass>().Length;

    public int Draws { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>Each instance's vertices count again, since each is shaded again.</summary>
    public int Vertices { get; private set; }

    /// <summary>Whose draws these are.</summary>
    internal DrawnPass Pass { get; set; }

    public int DrawsOf(DrawnPass pass) => draws[(int)pass];

    public int VerticesOf(DrawnPass pass) => vertices[(int)pass];

    /// <summary>The solid meshes' vertices of one layer, merged or not, in the camera's pictures (not in shadow maps).</summary>
    public int MeshVerticesOf(int layer) => meshVertices[layer];

    internal void Clear()
    {
        (Draws, Triangles, Vertices, Pass) = (0, 0, 0, DrawnPass.Meshes);
        Array.Clear(draws);
        Array.Clear(vertices);
        Array.Clear(meshVertices);
    }

    internal void CountDraw(int triangles, int shadedVertices)
    {
        (Draws, Triangles, Vertices) = (Draws + 1, Triangles + triangles, Vertices + shadedVertices);
        draws[(int)Pass]++;
        vertices[(int)Pass] += shadedVertices;
    }

    internal void CountMesh(int layer, int shadedVertices) => meshVertices[layer] += shadedVertices;
}
