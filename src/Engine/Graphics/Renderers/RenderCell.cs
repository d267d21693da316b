using System.Runtime.InteropServices;

namespace Quorzel.Engine.Graphics;

/// <summary>The renderers of one layer whose centres lie in one square of the map.</summary>
internal sealed class RenderCell((int Layer, int X, int Z) key)
{
    private readonly List<Entry> entries = [];

    public (int Layer, int X, int Z) Key => key;

    /// <summary>Round all that it holds; it only shrinks when the cell empties.</summary>
    public Bounds Bounds { get; private set; } = Bounds.Empty;

    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    public void Put(MeshRenderer renderer, Bounds bounds)
    {
        if (renderer.Cell != this)
        {
            renderer.Cell?.Remove(renderer);
            (renderer.Cell, renderer.CellSlot) = (this, entries.Count);
            entries.Add(default);
        }
        entries[renderer.CellSlot] = new Entry(renderer, bounds.Center, bounds.Size.Length() / 2f);
        Bounds = Bounds.Including(bounds);
    }

    public void Remove(MeshRenderer renderer)
    {
        var last = entries[^1];
        entries[renderer.CellSlot] = last;
        last.Renderer.CellSlot = renderer.CellSlot;
        entries.RemoveAt(entries.Count - 1);
        renderer.Cell = null;
        if (entries.Count == 0)
            Bounds = Bounds.Empty;
    }

    public readonly record struct Entry(MeshRenderer Renderer, Vector3 Center, float Radius);
}
