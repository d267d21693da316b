using System.Runtime.InteropServices;

namespace Quorzel.Engine.UI;

/// <summary>Textured quads to be drawn in order with straight alpha: all that a renderer needs to know of the interface.</summary>
public sealed class DrawList
{
    private readonly List<Corner> corners = [];
    private readonly List<Batch> batches = [];

    /// <summary>Four to a quad, clockwise from the top left.</summary>
    public ReadOnlySpan<Corner> Corners => CollectionsMarshal.AsSpan(corners);
    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        corners.Clear();
        batches.Clear();
    }

    internal void Add(Texture texture, Rect clip, params ReadOnlySpan<Corner> quad)
    {
        if (batches is [.., var last] && last.Texture == texture && last.Clip == clip)
            batches[^1] = last with { QuadCount = last.QuadCount + 1 };
        else
            batches.Add(new Batch(texture, clip, corners.Count / 4, 1));
        corners.AddRange(quad);
    }

    /// <param name="Position">In pixels from the top left.</param>
    /// <param name="Uv">As 0..1 from the texture's top left.</param>
    /// <param name="Color">As <see cref="Maths.Color.Pack"/> writes it.</param>
    public readonly record struct Corner(Vector2 Position, Vector2 Uv, uint Color);

    /// <param name="Clip">In pixels; nothing is drawn outside it.</param>
    public readonly record struct Batch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);
}
