using System.Runtime.InteropServices;
using StbImageWriteSharp;

namespace Quorzel.Engine.Graphics;

/// <summary>JPEG files, for pictures that are sent elsewhere; what is read comes through <see cref="Png.Decode"/>, which takes both.</summary>
public static class Jpeg
{
    /// <param name="quality">From 1, the smallest file, to 100, the truest picture.</param>
    public static byte[] Encode(Texture texture, int quality)
    {
        using var stream = new MemoryStream();
        var bytes = MemoryMarshal.AsBytes(texture.Pixels.AsSpan()).ToArray();
        new ImageWriter().WriteJpg(
            bytes,
            texture.Width,
            texture.Height,
            ColorComponents.RedGreenBlueAlpha,
            stream,
            quality
        );
        return stream.ToArray();
    }
}
