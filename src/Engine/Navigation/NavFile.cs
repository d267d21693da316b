/*
 * Turns navigation meshes into bytes and back. Write puts the structs out as they lie in memory,
 * and Read takes them off the front of the span in the same order, so the two have to change
 * together. The checks of Read go through Require, which ends the reading with an
 * InvalidDataException at the first fault.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quorzel.Engine.Navigation;

/// <summary>
/// Navigation meshes as bytes: a signature and a count, then for each mesh a header, its patches and its portals, all as
/// they lie in (little-endian) memory. Maps come from strangers, so nothing in them is trusted.
/// </summary>
internal static class NavFile
{
    private const int MostMeshes = 255;

    private static ReadOnlySpan<byte> Signature => "QNAV0001"u8;

    public static byte[] Write(IReadOnlyList<NavMesh> meshes)
    {
        using var file = new MemoryStream();
        file.Write(Signature);
        Put([meshes.Count]);
        foreach (var mesh in meshes)
        {
            Put([
                new Header(
                    mesh.Area,
                    mesh.Grid.CellSize,
                    mesh.Grid.TileCells,
                    mesh.Patches.Length,
                    mesh.Portals.Length
                ),
            ]);
            Put<Patch>(mesh.Patches);
            Put<Portal>(mesh.Portals);
        }
        return file.ToArray();

        void Put<T>(ReadOnlySpan<T> items)
            where T : struct => file.Write(MemoryMarshal.AsBytes(items));
    }

    public static List<NavMesh> Read(ReadOnlySpan<byte> bytes)
    {
        // StartsWith also fails on input shorter than the signature, so the slice below stays
        // within the bytes.
        Require(bytes.StartsWith(Signature), "it is of another kind or version");
        bytes = bytes[Signature.Length..];
        var count = Take<int>(ref bytes, 1)[0];
        Require(count is >= 0 and <= MostMeshes, "the number of meshes is out of range");

        var meshes = new List<NavMesh>();
        while (meshes.Count < count)
            meshes.Add(ReadMesh(ref bytes));
        Require(bytes.IsEmpty, "it goes on after its last mesh");
        return meshes;
    }

    private static NavMesh ReadMesh(ref ReadOnlySpan<byte> bytes)
    {
        var header = Take<Header>(ref bytes, 1)[0];
        var grid = new NavGrid(header.Area, header.CellSize, header.TileCells);
        // This comes before the patches, because TileOf divides by TileCells, which the bytes
        // could give as zero.
        Require(grid.IsValid, "a grid is out of range");

        var patches = Take<Patch>(ref bytes, header.PatchCount);
        for (var i = 0; i < patches.Length; i++)
        {
            Require(Fits(patches[i], grid), "a patch is out of range");
            // Patches of one tile may follow each other, but tile numbers may not fall: 0, 0, 2
            // passes and 2, 1 does not.
            Require(i == 0 || grid.TileOf(patches[i - 1]) <= grid.TileOf(patches[i]), "the patches are out of order");
        }

        var portals = Take<Portal>(ref bytes, header.PortalCount);
        // As unsigned, an index of -1 becomes 4294967295, so one comparison turns down both ends.
        Require(
            portals.All(portal => (uint)portal.From < patches.Length && (uint)portal.To < patches.Length),
            "a portal leads nowhere"
        );
        return new NavMesh(grid, patches, portals);
    }

    /// <summary>
    /// Edges are grid lines, so the far ones may equal the cell count. The strict comparisons turn
    /// down a patch without rows, or one that narrows to a point at its south or north edge.
    /// </summary>
    private static bool Fits(in Patch patch, in NavGrid grid) =>
        patch.South < patch.North
        && patch.SouthWest < patch.SouthEast
        && patch.NorthWest < patch.NorthEast
        && patch.North <= grid.CellsZ
        && Math.Max(patch.SouthEast, patch.NorthEast) <= grid.CellsX;

    private static T[] Take<T>(ref ReadOnlySpan<byte> bytes, int count)
        where T : struct
    {
        // Dividing avoids an overflow: 2^30 items of 4 bytes would multiply to 0. The test also
        // keeps the copy below from being larger than the bytes at hand.
        Require(count >= 0 && count <= bytes.Length / Unsafe.SizeOf<T>(), "it is cut short");
        var taken = bytes[..(count * Unsafe.SizeOf<T>())];
        bytes = bytes[taken.Length..];
        return MemoryMarshal.Cast<byte, T>(taken).ToArray();
    }

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException($"The navigation data cannot be read: {fault}.");
    }

    /// <summary>
    /// The order of these fields is their order in the bytes.
    /// </summary>
    private readonly record struct Header(Bounds Area, float CellSize, int TileCells, int PatchCount, int PortalCount);
}
