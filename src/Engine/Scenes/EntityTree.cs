namespace Quorzel.Engine.Scenes;

/// <summary>Searches and changes that cover an entity with all that lies above or below it, active or not.</summary>
public static class EntityTree
{
    /// <summary>The entity itself, then everything below it, depth first.</summary>
    public static IEnumerable<Entity> Subtree(this Entity root)
    {
        var pending = new Stack<Entity>([root]);
        while (pending.TryPop(out var entity))
        {
            yield return entity;
            for (var i = entity.Children.Count - 1; i >= 0; i--)
                pending.Push(entity.Children[i]);
        }
    }

    /// <summary>Every component of that type on the entity and below it.</summary>
    public static IEnumerable<T> AllBelow<T>(this Entity root) =>
        root.Subtree().SelectMany(entity => entity.Components).OfType<T>();

    /// <summary>The first component of that type on the entity or below it.</summary>
    public static T? FindBelow<T>(this Entity root)
        where T : class => root.Find<T>() ?? root.AllBelow<T>().FirstOrDefault();

    /// <summary>The nearest component of that type on the entity or above it.</summary>
    public static T? FindAbove<T>(this Entity entity)
        where T : class => entity.Find<T>() ?? entity.Parent?.FindAbove<T>();

    public static T GetOrAdd<T>(this Entity entity)
        where T : Component, new() => entity.Find<T>() ?? entity.Add<T>();

    public static void SetLayerOfSubtree(this Entity root, int layer)
    {
        foreach (var entity in root.Subtree())
            entity.Layer = layer;
    }

    public static void DestroyChildren(this Entity parent)
    {
        foreach (var child in parent.Children)
            child.Destroy();
    }
}
