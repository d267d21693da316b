namespace Quorzel.Engine.Graphics;

/// <summary>Fills flat-coloured triangles against a depth buffer, on the processor.</summary>
internal sealed class Rasteriser(int width, int height)
{
    public int Width => width;
    public int Height => height;

    /// <summary>Row by row from the top; 0 where nothing was drawn.</summary>
    public uint[] Colors { get; } = new uint[width * height];

    public float[] Depths { get; } = [.. Enumerable.Repeat(float.MaxValue, width * height)];

    /// <summary>Corners are pixels with their depth as z. Only what runs clockwise is drawn.</summary>
    public void Fill(Vector3 a, Vector3 b, Vector3 c, uint color)
    {
        var area = Edge(a, b, c.X, c.Y);
        if (!(area > 0f))
            return;

        var box = new Bounds(a, a).Including(b).Including(c);
        for (var y = Math.Max((int)box.Min.Y, 0); y <= Math.Min((int)box.Max.Y, height - 1); y++)
        {
            for (var x = Math.Max((int)box.Min.X, 0); x <= Math.Min((int)box.Max.X, width - 1); x++)
            {
                var (wa, wb, wc) = (Edge(b, c, x, y), Edge(c, a, x, y), Edge(a, b, x, y));
                var depth = (wa * a.Z + wb * b.Z + wc * c.Z) / area;
                if (wa >= 0f && wb >= 0f && wc >= 0f && depth <= Depths[y * width + x])
                    (Depths[y * width + x], Colors[y * width + x]) = (depth, color);
            }
        }
    }

    private static float Edge(Vector3 from, Vector3 to, float x, float y) =>
        (to.X - from.X) * (y - from.Y) - (to.Y - from.Y) * (x - from.X);
}
