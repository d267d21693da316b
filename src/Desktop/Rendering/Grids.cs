namespace Quorzel.Desktop.Rendering;

/// <summary>Meshes of rows and columns that only a vertex shader gives their final shape.</summary>
internal static class Grids
{
    /// <param name="position">Of the point so far along the columns and the rows, each as 0..1.</param>
    public static Mesh Build(int columns, int rows, Func<float, float, Vector3> position)
    {
        var vertices = new Vertex[(columns + 1) * (rows + 1)];
        var indices = new List<int>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns + 1);
            var uv = new Vector2((float)column / columns, (float)row / rows);
            vertices[i] = new Vertex(position(uv.X, uv.Y), Vector3.Up, uint.MaxValue, uv);
            if (column < columns && row < rows)
                indices.AddRange(i, i + columns + 1, i + columns + 2, i, i + columns + 2, i + 1);
        }
        return new Mesh(vertices, [.. indices]);
    }

    /// <summary>The level direction so far round the compass, as 0..1; both ends give exactly the same.</summary>
    public static Vector3 Around(float share) =>
        new(MathF.Sin(share % 1f * MathF.Tau), 0f, MathF.Cos(share % 1f * MathF.Tau));
}
