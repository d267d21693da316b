namespace Quorzel.Engine.Graphics;

/// <summary>The pixels of a texture that cover a solid as seen from ahead and from behind. Its sides take the outermost ones.</summary>
/// <param name="Of">The texture's width and height.</param>
/// <param name="Front">Left, top, width and height.</param>
/// <param name="Back">The same as the front, if not given.</param>
internal sealed record TextureArea(float Of, Vector4 Front, Vector4? Back = null)
{
    /// <summary>Keeps the neighbouring area from showing along an edge.</summary>
    private const float Margin = 0.01f;

    /// <summary>The share of a normal along x from which its face counts as a side.</summary>
    private const float SideFacing = 0.85f;

    public Vector2[] Cover(Vector3[] face, Bounds solid)
    {
        var normal = Vector3.Cross(face[1] - face[0], face[2] - face[0]).Normalized();
        var isSide = MathF.Abs(normal.X) > SideFacing;
        var isBack = !isSide && normal.Z < -Margin;
        var area = isBack ? Back ?? Front : Front;
        return [.. face.Select(Place)];

        Vector2 Place(Vector3 corner)
        {
            var share = (solid.Max - corner) / solid.Size;
            var across = isSide ? MathF.Round(share.X) : share.X;
            var inside = Vector2.Clamp(new(isBack ? 1f - across : across, share.Y), new(Margin), new(1f - Margin));
            return (new Vector2(area.X, area.Y) + inside * new Vector2(area.Z, area.W)) / Of;
        }
    }
}
