using System.Runtime.CompilerServices;

namespace Quorzel.Engine.Graphics;

/// <summary>
/// Coarse forms, for the distance, of shapes that have none of their own there. Corners closer together than a pixel of a
/// picture 1,080 lines high become one, so that the form looks the same as the shape while a software rasteriser shades
/// fewer vertices. A form that would lose much of the shape's surface, as a thin pole does, is not made.
/// </summary>
internal static class SpeckForms
{
    /// <summary>The apparent distance from which the first form is shown; the next one from twice as far.</summary>
    private const float FirstMetres = 120f;
    private const int Levels = 2;

    /// <summary>Smaller shapes save too little to be worth a form.</summary>
    private const int LeastVertices = 64;

    /// <summary>A form must keep this share of the shape's surface and save this share of its vertices.</summary>
    private const float LeastSurfaceKept = 0.9f;
    private const float MostVerticesKept = 0.85f;

    /// <summary>The height of one pixel a metre away, 1,080 of them to the standard field of view.</summary>
    private static readonly float PixelMetresPerMetre = 2f * MathF.Tan(float.DegreesToRadians(75f) / 2f) / 1080f;

    /// <summary>So many forms at most are made in one frame, so that a view full of new shapes does not stall.</summary>
    public const int MostMadePerFrame = 6;

    private static readonly ConditionalWeakTable<Mesh, Mesh[]> Made = [];

    /// <summary>The form to show from an apparent distance: the mesh itself when it is near or has none.</summary>
    /// <param name="isTextured">A texture is left as it is: its coordinates would be smeared where corners merge.</param>
    /// <param name="formsLeft">How many forms may still be made now; with none left, the mesh itself is shown until later.</param>
    public static Mesh At(Mesh mesh, float apparentDistance, bool isTextured, ref int formsLeft)
    {
        if (
            apparentDistance < FirstMetres
            || isTextured
            || mesh.Vertices.Length < LeastVertices
            || !mesh.Facets.IsEmpty
        )
            return mesh;

        var level = Math.Min((int)MathF.Log2(apparentDistance / FirstMetres), Levels - 1);
        var forms = Made.GetValue(mesh, static _ => new Mesh[Levels]);
        if (forms[level] is { } made)
            return made;
        if (formsLeft <= 0)
            return mesh;

        formsLeft--;
        return forms[level] = Make(mesh, FirstMetres * (1 << level) * PixelMetresPerMetre);
    }

    /// <returns>The mesh itself where no form is worth it.</returns>
    internal static Mesh Make(Mesh mesh, float cellMetres)
    {
        var coarse = MeshClusters.Coarsened(mesh, cellMetres);
        var isWorth =
            coarse.Vertices.Length <= mesh.Vertices.Length * MostVerticesKept
            && Surface(coarse) >= Surface(mesh) * LeastSurfaceKept;
        return isWorth ? coarse : mesh;
    }

    private static float Surface(Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var sum = 0f;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = vertices[indices[i]].Position;
            sum += Vector3.Cross(vertices[indices[i + 1]].Position - a, vertices[indices[i + 2]].Position - a).Length();
        }
        return sum / 2f;
    }
}
