using System.Runtime.InteropServices;
using StbImageSharp;
using StbImageWriteSharp;

namespace Quorzel.Engine.Graphics;

/// <summary>PNG files, byte for byte: no premultiplying and no gamma, since some carry data and not pictures.</summary>
public static class Png
{
    private const int LongestSide = 8193;

    public static byte[] Encode(Texture texture)
    {
        using var stream = new MemoryStream();
        var bytes = MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray();
        new ImageWriter().WritePng(
            bytes,
            texture.Width,
            texture.Height,
            StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha,
            stream
        );
        return stream.ToArray();
    }

    /// <summary>Null when the bytes are no picture, or one of an absurd size.</summary>
    public static Texture? Decode(byte[] file)
    {
        try
        {
            if (
                ImageInfo.FromStream(new MemoryStream(file))
                is not { Width: > 0 and <= LongestSide, Height: > 0 and <= LongestSide }
            )
                return null;

            var image = ImageResult.FromMemory(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
            var texture = new Texture(image.Width, image.Height);
            image.Data.CopyTo(MemoryMarshal.AsBytes(texture.Pixels.AsSpan()));
            return texture;
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            // The decoder has no exception type of its own.
            return null;
        }
    }
}
