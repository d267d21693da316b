/*
 * Draw first lets Refresh drop outdated meshes, then walks the grid squares that the detail
 * distance touches and hands each to DrawSquare. That culls the square, picks a thinning by
 * distance and draws what the cache holds for that square and thinning, growing it when it is
 * missing. Refresh has to come before the lookups, because the cache's key holds nothing of the
 * terrain's versions.
 */
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws a terrain's grass and pebbles round the viewer, as one mesh for each square and texture.</summary>
internal sealed class DetailDrawer(Gpu gpu, Terrain terrain)
{
    /// <summary>So often on the way out the tufts are halved, or the far ones would be nearly all there is.</summary>
    private const int Halvings = 6;

    /// <summary>
    /// Thinning 0 grows the full share, and 3 grows 1 / 8 of it.
    /// </summary>
    private readonly IdleCache<(int X, int Z, int Thinning), (Mesh Mesh, Material Material)[]> squares = new(key =>
        TerrainMeadow.Grow(terrain, key.X, key.Z, share: 1f / (1 << key.Thinning))
    );
    private (int, int, float, TerrainDetail[]?) built;

    public void Draw(Shot shot)
    {
        if (terrain.Details.Length == 0 || shot.Camera.IsOrthographic)
            return;

        Refresh();
        var (eye, reach) = (shot.View.Eye - terrain.Transform.Position, terrain.DetailDistance);
        var last = (int)MathF.Ceiling(terrain.Heights!.Size / TerrainMeadow.SquareMetres) - 1;
        for (var z = Math.Max(Square(eye.Z - reach), 0); z <= Math.Min(Square(eye.Z + reach), last); z++)
        {
            for (var x = Math.Max(Square(eye.X - reach), 0); x <= Math.Min(Square(eye.X + reach), last); x++)
                DrawSquare(x, z, shot);
        }

        static int Square(float metres) => (int)MathF.Floor(metres / TerrainMeadow.SquareMetres);
    }

    private void Refresh()
    {
        // The array of details is compared by reference, so a change inside it shows only through
        // a version or the density.
        var wanted = (terrain.Heights!.Version, terrain.DetailVersion, terrain.DetailDensity, terrain.Details);
        if (built != wanted)
            squares.Dispose();
        built = wanted;
        squares.Age();
    }

    private void DrawSquare(int x, int z, Shot shot)
    {
        const float Side = TerrainMeadow.SquareMetres;
        // Half a square's diagonal is about 0.71 of its side, so the sphere covers the corners
        // with a little to spare.
        const float Radius = Side * 0.8f;
        var corner = terrain.Transform.Position;
        var center = corner + new Vector3(x + 0.5f, 0f, z + 0.5f) * Side;
        center.Y = terrain.HeightAt(center);
        var distance = Vector3.Distance(center, shot.View.Eye) - Radius;
        if (distance > terrain.DetailDistance || !shot.View.Sees(center, Radius))
            return;

        // Halfway out, 0.5 * 6 gives thinning 3.
        var thinning = (int)(Scalar.Progress(0f, terrain.DetailDistance, distance) * Halvings);
        var features = shot.LightingAt(terrain.Entity.Layer, center, Radius) | ShaderFeatures.Grass;
        foreach (var (mesh, material) in squares[(x, z, thinning)])
        {
            gpu.Use(material, features).Set("uGrass", new Vector2(terrain.DetailDistance, terrain.WavingAmount));
            // Every square is placed at the terrain's corner, so its mesh must already hold its
            // offset within the terrain.
            gpu.BufferOf(mesh).Draw([Instance.Of(Matrix4x4.CreateTranslation(corner), shot.View.Eye, Color.White)]);
        }
    }
}
