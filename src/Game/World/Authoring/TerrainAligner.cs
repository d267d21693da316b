namespace Quorzel;

/// <summary>Fits a terrain to the colliders tagged "Finish" that lie over or under it.</summary>
public static class TerrainAligner
{
    private const float RayStartMetres = 10_000f;

    /// <param name="offset">Added to the height of what is found, in metres.</param>
    public static void Align(Terrain? terrain, float offset = -0.1f)
    {
        if (terrain is not { Heights: { } field })
        {
            DebugBrindlock.LogWarning("The selection isn't a terrain");
            return;
        }

        var corner = terrain.Transform.Position;
        var allButGround = ~LayerMask.Of(terrain.Entity.Layer);
        foreach (var (column, row) in CellWindow.Inside(field.Resolution).Cells())
        {
            var start = corner + new Vector3(column * field.Spacing, RayStartMetres, row * field.Spacing);
            if (Cast.Ray(start, Vector3.Down, 2f * RayStartMetres, allButGround, out var hit) && hit.Tag == Tags.Finish)
                field.Heights[row * field.Resolution + column] = Math.Clamp(
                    hit.Point.Y + offset - corner.Y,
                    0f,
                    Level.TERRAIN
                );
        }
        field.MarkChanged();
    }
}
