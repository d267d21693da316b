using System.Reflection;
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Benchmarks;

/// <summary>
/// The vertices that frames handed over, added up by kind: the solid meshes by the layer's name, and each other pass by
/// its own, so that a benchmark shows what to thin first.
/// </summary>
internal sealed class VertexKinds
{
    private static readonly string[] LayerNames = NameLayers();

    private readonly long[] byLayer = new long[LayerMask.LayerCount];
    private readonly long[] byPass = new long[Enum.GetValues<DrawnPass>().Length];
    private int frames;

    public void Add(DrawTally tally)
    {
        frames++;
        for (var layer = 0; layer < byLayer.Length; layer++)
            byLayer[layer] += tally.MeshVerticesOf(layer);
        foreach (var pass in Enum.GetValues<DrawnPass>())
            byPass[(int)pass] += tally.VerticesOf(pass);
    }

    /// <summary>A frame's mean of each kind that had any, the largest first.</summary>
    public Dictionary<string, long> Means()
    {
        var kinds = Enum.GetValues<DrawnPass>()
            .Where(pass => pass != DrawnPass.Meshes)
            .Select(pass => (Name: pass.ToString().ToLowerInvariant(), Sum: byPass[(int)pass]))
            .Concat(byLayer.Select((sum, layer) => (Name: LayerNames[layer], Sum: sum)));
        return kinds
            .Where(kind => kind.Sum > 0)
            .OrderByDescending(kind => kind.Sum)
            .ToDictionary(kind => kind.Name, kind => kind.Sum / Math.Max(frames, 1));
    }

    private static string[] NameLayers()
    {
        var names = Enumerable.Range(0, LayerMask.LayerCount).Select(layer => $"layer{layer}").ToArray();
        foreach (var field in typeof(Layers).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (field.IsLiteral && field.GetRawConstantValue() is int layer)
                names[layer] = "meshes." + char.ToLowerInvariant(field.Name[0]) + field.Name[1..];
        }
        return names;
    }
}
