using System.Runtime.InteropServices;

namespace Quorzel.Engine.Navigation;

/// <summary>Joins the cell sides that two patches share into one portal.</summary>
internal sealed class PortalJoiner
{
    /// <summary>The box round the shared sides, and their sum as they run from left to right.</summary>
    private readonly Dictionary<(int From, int To), (Vector2 Min, Vector2 Max, Vector2 Sum)> seams = [];

    /// <summary>The west side of a cell, between the patch to its west and its own.</summary>
    public void AddWestSide(int west, int own, int x, int z) =>
        Add(west, own, new Vector2(x, z + 1), new Vector2(x, z));

    public void AddSouthSide(int south, int own, int x, int z) =>
        Add(south, own, new Vector2(x, z), new Vector2(x + 1, z));

    public IEnumerable<Portal> Portals() =>
        seams
            .OrderBy(seam => seam.Key)
            .Select(seam =>
            {
                var (min, max, sum) = seam.Value;
                var left = new Vector2(sum.X > 0f ? min.X : max.X, sum.Y > 0f ? min.Y : max.Y);
                var right = min + max - left;
                return new Portal(
                    seam.Key.From,
                    seam.Key.To,
                    (ushort)left.X,
                    (ushort)left.Y,
                    (ushort)right.X,
                    (ushort)right.Y
                );
            });

    private void Add(int from, int to, Vector2 left, Vector2 right)
    {
        if (from == to || from == Floor.None || to == Floor.None)
            return;
        if (from > to)
            (from, to, left, right) = (to, from, right, left);

        ref var seam = ref CollectionsMarshal.GetValueRefOrAddDefault(seams, (from, to), out var exists);
        var (min, max) = (Vector2.Min(left, right), Vector2.Max(left, right));
        seam = exists
            ? (Vector2.Min(seam.Min, min), Vector2.Max(seam.Max, max), seam.Sum + right - left)
            : (min, max, right - left);
    }
}
