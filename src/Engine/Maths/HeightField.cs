namespace Quorzel.Engine.Maths;

/// <summary>
/// A square grid of heights with its first sample at the local origin; what is drawn and what is stood on share one.
/// Each cell is two triangles, split along the diagonal from its lowest corner (x, z) to (x + 1, z + 1).
/// </summary>
/// <param name="resolution">Samples along one side.</param>
/// <param name="size">The side in metres.</param>
public sealed class HeightField(int resolution, float size)
{
    public int Resolution { get; } = resolution;
    public float Size { get; } = size;
    public float Spacing { get; } = size / (resolution - 1);

    /// <summary>In metres, row by row from the south; call <see cref="MarkChanged"/> after writing.</summary>
    public float[] Heights { get; } = new float[resolution * resolution];

    public int Version { get; private set; }

    /// <summary>The sample, or the nearest one on the edge.</summary>
    public float this[int x, int z] =>
        Heights[Math.Clamp(z, 0, Resolution - 1) * Resolution + Math.Clamp(x, 0, Resolution - 1)];

    public void MarkChanged() => Version++;

    /// <summary>The height of the surface over a local point.</summary>
    public float HeightAt(float x, float z)
    {
        var (cellX, cellZ, u, v) = Locate(x, z);
        var (near, far) = (this[cellX, cellZ], this[cellX + 1, cellZ + 1]);
        var side = u > v ? this[cellX + 1, cellZ] : this[cellX, cellZ + 1];
        return near + (side - near) * MathF.Max(u, v) + (far - side) * MathF.Min(u, v);
    }

    /// <summary>The normal of the triangle over a local point.</summary>
    public Vector3 NormalAt(float x, float z)
    {
        var (cellX, cellZ, u, v) = Locate(x, z);
        var (near, far) = (this[cellX, cellZ], this[cellX + 1, cellZ + 1]);
        var side = u > v ? this[cellX + 1, cellZ] : this[cellX, cellZ + 1];
        var (east, north) = u > v ? (side - near, far - side) : (far - side, side - near);
        return Vector3.Normalize(new Vector3(-east, Spacing, -north));
    }

    private (int CellX, int CellZ, float U, float V) Locate(float x, float z)
    {
        (x, z) = (Math.Clamp(x, 0f, Size) / Spacing, Math.Clamp(z, 0f, Size) / Spacing);
        var (cellX, cellZ) = (Math.Min((int)x, Resolution - 2), Math.Min((int)z, Resolution - 2));
        return (cellX, cellZ, x - cellX, z - cellZ);
    }
}
