namespace Quorzel;

/// <summary>The meshes and materials that code puts on things.</summary>
public static class Looks
{
    /// <summary>The items of the seeds that grow; the items' content sets it as each stage is made.</summary>
    public static Func<IEnumerable<int>> Seeds { get; set; } = () => [];

    /// <summary>What a seed has grown into, by the seed's item.</summary>
    public static readonly ResourceFamily<Mesh> RipeCrop = new("Crops/{0}ripe", [() => Seeds().Cast<object>()]);

    public static readonly ResourcePath<Material> GhostAccepted = new("Materials/Help/good");
    public static readonly ResourcePath<Material> GhostRefused = new("Materials/Help/bad");
    public static readonly ResourcePath<Mesh> HouseCube = new("Houses/cube");

    /// <summary>What an item without a model looks like.</summary>
    public static readonly ResourcePath<Mesh> Parcel = new("Things/parcel");
}
