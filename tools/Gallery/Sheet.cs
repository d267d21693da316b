namespace Quorzel.Gallery;

/// <summary>One contact sheet. Every subclass is offered on the command line.</summary>
public abstract class Sheet
{
    public abstract string Name { get; }

    public abstract string Description { get; }

    /// <param name="filters">When there are any, only the cells whose captions contain one of them are wanted.</param>
    public abstract Texture Draw(string[] filters);

    protected static bool IsWanted(string caption, string[] filters) =>
        filters.Length == 0 || filters.Any(filter => caption.Contains(filter, StringComparison.OrdinalIgnoreCase));
}
