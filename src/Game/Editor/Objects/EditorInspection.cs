namespace Quorzel;

/// <summary>What of the level the object panel's hierarchy view lists, and what a click in the world picks.</summary>
public static class EditorInspection
{
    private const string EditorObject = "editor";
    private static readonly string[] HiddenNameParts = ["EditorUI", "EditorInput"];

    /// <summary>Placed level objects, under the level's branches that hold some; never the editor's own.</summary>
    public static bool IsListed(Entity entity) =>
        entity.IsActive
        && entity.Name != EditorObject
        && !HiddenNameParts.Any(part => entity.Name.Contains(part, StringComparison.Ordinal))
        && (entity.Find<Link>() is not null || entity.Parent == Level.root && entity.AllBelow<Link>().Any());

    /// <summary>A level object's own parts are not listed, only the object.</summary>
    public static bool Opens(Entity entity) => entity.IsActive && entity.Find<Link>() is null;

    /// <summary>What a click on a collider picks: the level object that it belongs to.</summary>
    public static Entity? PlacedObjectOf(Entity hit)
    {
        for (var entity = hit; entity is not null; entity = entity.Parent)
            if (entity.Find<Link>() is not null && entity.Parent is not null)
                return entity.IsWithin(Level.root ?? entity) ? entity : null;
        return null;
    }
}
