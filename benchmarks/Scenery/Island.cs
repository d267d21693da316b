namespace Quorzel.Benchmarks;

/// <summary>The places of the shipped map that the benchmarks use.</summary>
internal static class Island
{
    public const int MapId = 1;

    private const float HighStreetZ = -40f;
    private const float FloorSearchMetres = 8f;

    /// <param name="x">The town reaches from -120 to 120.</param>
    /// <param name="aside">Metres north of the street's middle.</param>
    public static Vector3 HighStreet(float x, float aside = 0f) => FloorNear(new Vector3(x, 0f, HighStreetZ + aside));

    public static Vector3 GroundAt(Vector3 point) => point with { Y = Ground.height(point) };

    /// <summary>The nearest place where a creature can stand.</summary>
    public static Vector3 FloorNear(Vector3 point) =>
        NavWorld.Current.TryFindNearest(GroundAt(point), FloorSearchMetres, out var floor) ? floor : GroundAt(point);

    /// <summary>One of the map's spawn points, such as of "items" or "animals".</summary>
    public static Vector3 AnySpawnPoint(string kind) =>
        Rng.Pick(Level.Branch(kind + "/spawns").Children).Transform.Position;

    /// <summary>Where players come into the world.</summary>
    public static IEnumerable<Vector3> StartPoints =>
        Level.Branch("players/spawns").Children.Select(point => point.Transform.Position);

    public static Vector3 Heading(float yaw) => Rotations.Euler(0f, yaw, 0f).Rotate(Vector3.UnitZ);
}
