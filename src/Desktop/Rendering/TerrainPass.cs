/*
 * Keeps a ground drawer and a detail drawer for a terrain, made by the caches' factories and
 * looked up by the terrain itself. Ground and details are drawn by separate calls, so other passes
 * can come between them. Age and Forget act on both caches together.
 */
using Quorzel.Desktop.OpenGl;

namespace Quorzel.Desktop.Rendering;

/// <summary>Draws the terrains and what grows on them.</summary>
internal sealed class TerrainPass(Gpu gpu)
{
    private readonly IdleCache<Terrain, GroundDrawer> grounds = new(terrain => new GroundDrawer(gpu, terrain));
    private readonly IdleCache<Terrain, DetailDrawer> details = new(terrain => new DetailDrawer(gpu, terrain));

    public void Age()
    {
        grounds.Age();
        details.Age();
    }

    public void Forget()
    {
        grounds.Dispose();
        details.Dispose();
    }

    public void DrawGround(Shot shot)
    {
        var terrains = Terrain.Live;
        for (var i = 0; i < terrains.Count; i++)
        {
            if (IsShown(terrains[i], shot))
                grounds[terrains[i]].Draw(shot);
        }
    }

    public void DrawDetails(Shot shot)
    {
        var terrains = Terrain.Live;
        for (var i = 0; i < terrains.Count; i++)
        {
            if (IsShown(terrains[i], shot))
                details[terrains[i]].Draw(shot);
        }
    }

    /// <summary>
    /// A terrain without heights is passed over here, before a drawer is looked up for it.
    /// </summary>
    private static bool IsShown(Terrain terrain, Shot shot) =>
        terrain.Heights is not null && shot.View.Layers.Contains(terrain.Entity.Layer);
}
