namespace Quorzel.Mapmaker;

/// <summary>Refuses a map on which a lorry could not drive down the middle of every road.</summary>
internal sealed class RoadInspector(Land land)
{
    private const float SteepestDegrees = 20f;
    private const float GroundClearanceMetres = 0.45f;

    /// <summary>Longer than the pieces of a road's curve, so that nothing slips between two looks.</summary>
    private static readonly Vector3 Lorry = new(2.6f, 2.6f, 5f);

    public void Run()
    {
        var faults = land.Map.Roads.SelectMany(road =>
            FaultsOf(road.Value).Select(fault => $"Road {road.Key} {fault}.")
        );
        if (string.Join('\n', faults) is { Length: > 0 } text)
            throw new ContentException(text);
    }

    private IEnumerable<string> FaultsOf(Road road)
    {
        var points = Array.ConvertAll(road.Curve.Points, land.OnGround);
        var obstacles = RayMasks.STATIC_OBJECTS | LayerMask.Of(Layers.Resource);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            var middle = (from + to) / 2f + Vector3.Up * (GroundClearanceMetres + Lorry.Y / 2f);
            var found = new List<Collider>();
            if (Overlap.Box(middle, Lorry, Rotations.Looking(to - from), obstacles, found))
                yield return $"is blocked by {found[0].Entity.Name} at {from.OnMap():0}";
            if (from.Y < land.Map.Sea || land.Main.NormalUnder(from).AngleTo(Vector3.Up) > SteepestDegrees)
                yield return $"is under water or too steep at {from.OnMap():0}";
        }
    }
}
