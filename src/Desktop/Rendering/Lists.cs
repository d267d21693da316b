using System.Runtime.InteropServices;

namespace Quorzel.Desktop.Rendering;

internal static class Lists
{
    /// <summary>The list's own storage, good until the list next changes.</summary>
    public static Span<T> AsSpan<T>(this List<T> list) => CollectionsMarshal.AsSpan(list);

    /// <summary>Adds the indices of two triangles for every four of so many vertices.</summary>
    public static void AddQuads(this List<int> indices, int firstVertex, int vertexCount)
    {
        for (var first = firstVertex; first < firstVertex + vertexCount; first += 4)
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Lengthens the list, and gives the new part to be filled.</summary>
    public static Span<T> Grow<T>(this List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return list.AsSpan()[^count..];
    }
}
