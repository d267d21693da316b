namespace Quorzel;

internal static class Recycling
{
    /// <summary>Shows so many copies of a template below a container, using those again that it has already.</summary>
    public static List<Entity> Recycle(this Entity container, Template template, int count)
    {
        while (container.Children.Count < count)
            template.Instantiate(container);
        foreach (var (index, child) in container.Children.Index())
            child.IsActive = index < count;
        return [.. container.Children.Take(count)];
    }
}
