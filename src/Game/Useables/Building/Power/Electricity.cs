namespace Quorzel;

/// <summary>There are no cables: whenever something changes, each peer searches anew for what stands near what.</summary>
public static class Electricity
{
    public const float RangeMetres = 8f;

    private static readonly LayerMask Appliances = LayerMask.Of(Layers.Barricade);

    /// <summary>Whether a generator is running within range.</summary>
    public static bool checkPower(Vector3 position, float range) =>
        Near(position, range).Exists(collider => collider.Find<Generator>() is { state: true });

    /// <summary>Has every lamp and electric trap within range find out whether it has power.</summary>
    public static void applyPower(Vector3 position, float range)
    {
        foreach (var collider in Near(position, range))
            collider.Find<IPowered>()?.setPowered(checkPower(collider.Transform.Position, RangeMetres));
    }

    private static List<Collider> Near(Vector3 position, float range)
    {
        List<Collider> found = [];
        Overlap.Sphere(position, range, Appliances, found, triggers: true);
        return found;
    }
}
