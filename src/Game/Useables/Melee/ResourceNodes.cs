namespace Quorzel;

/// <summary>Tells trees from rocks. Each is the first child of a node "resource_" + its index.</summary>
internal static class ResourceNodes
{
    /// <summary>The index of the resource that was hit, if it is of that kind.</summary>
    public static int? IndexOf(Hit hit, bool rock) =>
        hit.Tag == Tags.Resource
        && IsRock(hit.Entity) == rock
        && hit.Entity.Parent?.Name.Split('_') is [_, var number, ..]
        && int.TryParse(number, out var index)
            ? index
            : null;

    /// <summary>The standing model of that index, if it is of that kind.</summary>
    public static Entity? Find(int index, bool rock) =>
        SpawnResources.model?.FindChild(ResourcesGenerator.NamePrefix + index)?.Children is [var model, ..]
        && IsRock(model) == rock
            ? model
            : null;

    private static bool IsRock(Entity model) => ResourceYield.IsRock(model.Name);
}
