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

    public void Draw(Shot shot)
    {
        var terrains = Terrain.Live;
        for (var i = 0; i < terrains.Count; i++)
        {
            if (terrains[i] is not { Heights: not null } terrain || !shot.View.Layers.Contains(terrain.Entity.Layer))
                continue;

            details[terrain].Draw(shot);
            grounds[terrain].Draw(shot);
        }
    }
}
