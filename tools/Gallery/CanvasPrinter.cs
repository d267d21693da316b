/*
 * Draws an interface's draw list in software, pixel by pixel, into a texture in memory. Caption
 * lays a label out on a canvas that lives only for the call and hands its list to Print, which
 * clips each batch. PrintQuad then maps every pixel centre back into the quad, and blends the
 * corners' colours, times the texels that Sample averages, over the picture.
 */
namespace Quorzel.Gallery;

/// <summary>Draws the interface onto a picture without a graphics card.</summary>
public static class CanvasPrinter
{
    /// <summary>Needs a current stage.</summary>
    public static void Caption(Texture picture, Rect area, string text)
    {
        var entity = new Entity("caption");
        var canvas = entity.Add<WorldCanvas>();
        // The canvas and its letters are divided by the same scale, so they keep their proportion
        // to the area whatever the scale is.
        canvas.Size = area.Size / canvas.Scale;
        entity.Add(
            new Label
            {
                Text = text,
                Size = 12f / canvas.Scale,
                Align = Align.Center,
                IsRich = false,
            }
        );
        Print(CanvasSystem.Current.Draw(canvas), picture, area.Corner);
        entity.DestroyNow();
    }

    public static void Print(DrawList list, Texture picture, Vector2 origin = default)
    {
        foreach (var batch in list.Batches)
        {
            // The clip moves along with the corners and is cut to the picture, so PrintQuad never
            // writes outside the texture.
            var clip = batch.Clip.Moved(origin).Overlap(new Rect(0f, 0f, picture.Width, picture.Height));
            for (var quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
                PrintQuad(list.Corners.Slice(quad * 4, 4), batch.Texture, picture, clip, origin);
        }
    }

    private static void PrintQuad(
        ReadOnlySpan<DrawList.Corner> quad,
        Texture texture,
        Texture picture,
        Rect clip,
        Vector2 origin
    )
    {
        // The corners run round the quad, so 1 and 3 are the neighbours of 0. Corner 2's position
        // is not read: the quad is taken for a parallelogram.
        var (start, across, down) = (
            quad[0].Position + origin,
            quad[1].Position - quad[0].Position,
            quad[3].Position - quad[0].Position
        );
        // A quad without width or height has no inverse and covers no pixel.
        if (!Matrix3x2.Invert(new Matrix3x2(across.X, across.Y, down.X, down.Y, start.X, start.Y), out var toQuad))
            return;

        var area = Rect.Around(start + (across + down) / 2f, Vector2.Abs(across) + Vector2.Abs(down))
            .Grown(1f)
            .Overlap(clip);
        for (var y = (int)area.Y; y < area.Bottom; y++)
        {
            for (var x = (int)area.X; x < area.Right; x++)
            {
                // For a quad from x = 10 that is 4 wide, pixel 10 gives 0.125 and pixel 13 gives
                // 0.875, while 14 gives 1.125 and is skipped. With 1 itself shut out, a centre on
                // the edge between two quads is painted once.
                var share = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), toQuad);
                if (share is not { X: >= 0f and < 1f, Y: >= 0f and < 1f })
                    continue;

                var tint = Between(quad[0].Color, quad[1].Color, share.X)
                    .LerpTo(Between(quad[3].Color, quad[2].Color, share.X), share.Y);
                var uvPerPixel = (quad[2].Uv - quad[0].Uv) / new Vector2(across.Length(), down.Length());
                var color = tint * Sample(texture, quad[0].Uv + (quad[2].Uv - quad[0].Uv) * share, uvPerPixel);
                picture[x, y] = picture[x, y].LerpTo(color with { A = 1f }, color.A);
            }
        }
    }

    private static Color Between(uint from, uint to, float share) => Color.Unpack(from).LerpTo(Color.Unpack(to), share);

    /// <summary>The mean of the texels under one pixel.</summary>
    private static Color Sample(Texture texture, Vector2 uv, Vector2 uvPerPixel)
    {
        var size = new Vector2(texture.Width, texture.Height);
        // A 64-texel texture over 16 pixels spans 4 texels a pixel. At the first pixel uv * size
        // is 2, so the mean runs from 0.5 on, over texels 0 to 3. An enlarged texture keeps a span
        // of 1, its nearest texel.
        var span = Vector2.Max(Vector2.One, Vector2.Round(uvPerPixel * size));
        var first = uv * size - (span - Vector2.One) / 2f;
        var sum = Vector4.Zero;
        for (var row = 0; row < span.Y; row++)
        {
            for (var column = 0; column < span.X; column++)
            {
                var texel = Vector2.Clamp(first + new Vector2(column, row), Vector2.Zero, size - Vector2.One);
                sum += texture[(int)texel.X, (int)texel.Y].ToVector();
            }
        }
        sum /= span.X * span.Y;
        return new Color(sum.X, sum.Y, sum.Z, sum.W);
    }
}
