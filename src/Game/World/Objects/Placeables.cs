namespace Quorzel;

/// <summary>The templates that may stand in a map: those with a <see cref="Link"/> on their root.</summary>
public static class Placeables
{
    /// <summary>A new instance that is still inactive; null when the path names no placeable template.</summary>
    public static Link? Build(string path, Entity? parent = null)
    {
        if (!Content.Has<Template>(path))
            return null;

        var instance = Content.Get<Template>(path).Build(parent);
        if (instance.Find<Link>() is { } link)
            return link;

        instance.DestroyNow();
        return null;
    }

    /// <summary>The paths of the placeable templates in a resource folder and below it.</summary>
    public static List<string> In(string folder) => [.. Content.Catalog.Paths<Template>(folder + "/").Where(Has)];

    public static bool Has(string path)
    {
        var link = Build(path);
        link?.Entity.DestroyNow();
        return link is not null;
    }
}
