namespace Quorzel;

/// <summary>Its name is also that of the category's file in the map folder, and of its child of the level root.</summary>
public enum ObjectCategory
{
    objects,
    nodes,
    resources,
    environment,
}
