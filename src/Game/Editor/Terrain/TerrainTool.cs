namespace Quorzel;

/// <summary>
/// What the terrain panel's brush does to the ground under the pointer. A stroke changes the live terrain, whose mesh,
/// collider and paint follow in the same frame, and its end is a snapshot that undo steps back to.
/// </summary>
public static class TerrainTool
{
    private const float RayMetres = 10_000f;

    /// <summary>Round the main terrain only the far land's own layer is there to be hit.</summary>
    private static readonly LayerMask GroundAndFarLand = RayMasks.GROUND | LayerMask.Of(Layers.Ground2);

    /// <summary>The ground that the main camera sees at a pixel of the screen.</summary>
    /// <param name="far">The far land counts as ground.</param>
    public static bool TryHit(Vector2 pixel, bool far, out Hit hit)
    {
        hit = default;
        if (Camera.Main is not { } camera)
            return false;

        var (origin, direction) = camera.RayThrough(pixel);
        return Cast.Ray(origin, direction, RayMetres, far ? GroundAndFarLand : RayMasks.GROUND, out hit);
    }

    /// <summary>Works the heights for one frame. Every operation goes as fast at any frame rate.</summary>
    /// <param name="height">The level that flattening goes to, as a share of <see cref="Level.TERRAIN"/>.</param>
    /// <param name="far">On the far land instead of the main terrain.</param>
    public static void Sculpt(EPaintMode operation, Vector3 point, int size, float strength, float height, bool far)
    {
        switch (operation)
        {
            case EPaintMode.ADJUST_UP:
                LevelGround.adjust(point, size, strength, far);
                break;
            case EPaintMode.ADJUST_DOWN:
                LevelGround.adjust(point, size, -strength, far);
                break;
            case EPaintMode.SMOOTH:
                LevelGround.smooth(point, size, strength, far, Clock.Delta);
                break;
            case EPaintMode.FLATTEN:
                LevelGround.flatten(point, size, height, strength, far, Clock.Delta);
                break;
        }
    }

    /// <summary>Gives the ground under the brush to one material slot.</summary>
    public static void Paint(Vector3 point, int size, int slot, bool far) => LevelGround.paint(point, size, slot, far);

    /// <summary>Keeps the ground as it is now, as the newest step of the undo history of that mode.</summary>
    public static void EndStroke(ETerrainMode mode)
    {
        if (mode == ETerrainMode.Heights)
            LevelGround.registerHeight();
        else if (mode == ETerrainMode.Paint)
            LevelGround.registerMaterial();
    }
}
