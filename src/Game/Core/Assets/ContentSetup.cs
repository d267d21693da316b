using System.Reflection;

namespace Quorzel;

/// <summary>
/// What a folder teaches the content of a new stage: readers of its own values, and families of paths that it makes.
/// The stage finds every one in the game's assembly, so that the start names none of the folders that it sets up.
/// </summary>
public abstract class ContentSetup
{
    public abstract void Teach(ContentCatalog content);

    /// <summary>One of each setup in the assembly, in the order of its types.</summary>
    internal static IEnumerable<ContentSetup> In(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentSetup)) && !type.IsAbstract)
            .Select(type => (ContentSetup)Activator.CreateInstance(type)!);
}
