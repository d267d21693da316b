using System.Runtime.Intrinsics;

namespace Quorzel.Desktop.Rendering;

internal static class PackedColors
{
    /// <summary>What unpacking, multiplying and packing a <see cref="Color"/> does, on all four channels at once.</summary>
    public static uint Multiply(uint packed, Vector4 factor)
    {
        var channels = Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(packed).AsByte())).AsInt32();
        var product = Vector128.ConvertToInt32Native(Vector128.ConvertToSingle(channels) * factor.AsVector128());
        var whole = Vector128.Min(product, Vector128.Create((int)byte.MaxValue)).AsUInt32();
        var halves = Vector128.Narrow(whole, whole);
        return Vector128.Narrow(halves, halves).AsUInt32().ToScalar();
    }
}
