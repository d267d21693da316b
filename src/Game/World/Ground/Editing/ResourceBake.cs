namespace Quorzel;

/// <summary>Plants trees and rocks on the ground, apart from one another and clear of what has been built.</summary>
public sealed class ResourceBake(GroundData ground, GroundResource[] kinds)
{
    private const int TriesPerCell = 10;
    private const float MetresPerDensity = 100f;
    private const float ChanceUnit = 0.1f;
    private const float ClearanceMetres = 5f;

    private readonly List<Vector3> placed =
    [
        .. kinds.SelectMany(kind => kind.spawnedResources).Select(one => (Vector3)one.pos),
    ];

    /// <summary>Whether every placed position is farther away than the distance.</summary>
    public static bool CheckAround(List<Vector3> placed, Vector3 position, float distance)
    {
        // The latest are the nearest, since the bake works through the cells in order.
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            if (Vector3.DistanceSquared(placed[i], position) <= distance * distance)
                return false;
        }
        return true;
    }

    /// <summary>Gives each kind its chance on the corners of the cells that have one of its materials.</summary>
    public void Scatter(RandomSource random)
    {
        if (kinds.Length == 0)
            return;

        var slots = Array.ConvertAll(kinds, kind => SlotList.Mask(kind.Layers));
        foreach (var (column, row) in CellWindow.Inside(ground.Cells).Cells())
        {
            for (var attempt = 0; attempt < TriesPerCell; attempt++)
            {
                var pick = random.Range(0, kinds.Length);
                var kind = kinds[pick];
                if (
                    random.Chance(kind.chance * ChanceUnit)
                    && ground.MajorityAmong(slots[pick], column, row) is not null
                )
                    TryPlant(kind, ground.CornerOf(column, row), kind.density * MetresPerDensity, random);
            }
        }
    }

    /// <summary>Plants one on the ground under a point, unless the place is under water or taken.</summary>
    /// <param name="spacing">The least distance to any other resource, in metres.</param>
    public bool TryPlant(GroundResource kind, Vector3 point, float spacing, RandomSource random)
    {
        point.Y = ground.HeightUnder(point);
        if (Level.HasSea && point.Y <= Ocean.level || !Content.Has<Template>(kind.reference))
            return false;
        if (!CheckAround(placed, point, spacing))
        {
            DebugBrindlock.Log("Skipped: " + Array.IndexOf(kinds, kind));
            return false;
        }
        if (Overlap.Sphere(point, ClearanceMetres, RayMasks.STATIC_OBJECTS))
            return false;

        var template = Content.Get<Template>(kind.reference);
        var one = new SpawnedResource(
            point,
            TiltOf(template) with
            {
                Y = random.Value * 360f,
            },
            new Vector3(random.Range(0.9f, 1.1f))
        );
        one.Spawn(template);
        kind.spawnedResources.Add(one);
        placed.Add(point);
        return true;
    }

    private static Vector3 TiltOf(Template template)
    {
        var sample = template.Build(parent: null);
        sample.DestroyNow();
        return sample.Transform.LocalEuler;
    }
}
