namespace Quorzel.Mapmaker;

/// <summary>Trees, bushes or rocks at random, clear of the sea, the roads, the sites and whatever is built.</summary>
/// <param name="kinds">Each template below "Prefabs/Environment", with its share.</param>
/// <param name="perHectare">How many places are tried in 100 by 100 m.</param>
public sealed class Wood(MapNode kinds, float perHectare) : Area
{
    public MapNode Kinds { get; } = kinds;
    public float PerHectare { get; } = perHectare;

    /// <summary>The least distance to any other, in metres.</summary>
    public float Apart { get; set; } = 4f;

    /// <summary>Painted over the area.</summary>
    public TextNode? Floor { get; set; }

    /// <summary>Lets it grow on the sites too.</summary>
    public bool InSites { get; set; }
}
