namespace Quorzel.Engine.Graphics;

/// <summary>A texture that is being painted, seen in the units of its recipe.</summary>
internal sealed class Easel(Texture texture, Vector2 units)
{
    /// <summary>From so many pixels on, an area is worth sharing out among the cores.</summary>
    private const int LeastSharedPixels = 4096;

    public Vector2 Units => units;
    public float PixelsPerUnit => texture.Width / units.X;

    private Vector2 Zoom => new Vector2(texture.Width, texture.Height) / units;

    /// <summary>Paints each pixel between the corners with the colour at its centre.</summary>
    public void Paint(Vector2 min, Vector2 max, LayerMode mode, bool wraps, Func<Vector2, Color> colorAt)
    {
        var (from, to) = (Vector2.Truncate(min * Zoom) - Vector2.One, max * Zoom + Vector2.One);
        if (!wraps || !texture.Repeats)
            (from, to) = (Vector2.Max(from, Vector2.Zero), Vector2.Min(to, new Vector2(texture.Width, texture.Height)));

        // Rows that wrap round the whole texture would meet.
        var (size, endRow) = (to - from, (int)MathF.Ceiling(to.Y));
        if (size.X * size.Y >= LeastSharedPixels && size.Y <= texture.Height)
        {
            System.Threading.Tasks.Parallel.For((int)from.Y, endRow, PaintRow);
            return;
        }

        for (var y = (int)from.Y; y < endRow; y++)
            PaintRow(y);

        void PaintRow(int y)
        {
            for (var x = (int)from.X; x < to.X; x++)
            {
                var color = colorAt(new Vector2(x + 0.5f, y + 0.5f) / Zoom);
                if (color.A <= 0f)
                    continue;

                var (column, row) = ((int)Scalar.Wrap(x, texture.Width), (int)Scalar.Wrap(y, texture.Height));
                ref var pixel = ref texture.Pixels[row * texture.Width + column];
                pixel = Mix(Color.Unpack(pixel), color, mode).Pack();
            }
        }
    }

    public void PaintAll(LayerMode mode, Func<Vector2, Color> colorAt) =>
        Paint(Vector2.Zero, units, mode, wraps: false, colorAt);

    /// <summary>Filtering mixes clear pixels into the edges of a shape, which black ones would darken.</summary>
    public void TintClearPixels()
    {
        var sum = Vector4.Zero;
        foreach (var pixel in texture.Pixels)
        {
            var color = Color.Unpack(pixel);
            sum += (color with { A = 1f }).ToVector() * color.A;
        }

        var mean = sum / MathF.Max(sum.W, 1e-6f);
        foreach (ref var pixel in texture.Pixels.AsSpan())
        {
            if (pixel >> 24 == 0)
                pixel = new Color(mean.X, mean.Y, mean.Z, 0f).Pack();
        }
    }

    private static Color Mix(Color under, Color over, LayerMode mode)
    {
        var alpha = over.A + under.A * (1f - over.A);
        return mode switch
        {
            LayerMode.Erase => under with { A = under.A * (1f - over.A) },
            LayerMode.Multiply => under.LerpTo(under * over, over.A) with { A = under.A },
            LayerMode.Inside => under.LerpTo(over, over.A) with { A = under.A },
            _ => under.LerpTo(over, over.A / alpha) with { A = alpha },
        };
    }
}
