using System.Reflection;

namespace Quorzel;

/// <summary>
/// What a folder sets up on a new stage: readers of its own values, families of paths that it makes, and the hooks by
/// which folders beneath it reach it. The stage finds every one in the game's assembly, so that the start names none of
/// the folders that it sets up.
/// </summary>
public abstract class StageSetup
{
    public abstract void Prepare(Stage stage);

    /// <summary>One of each setup in the assembly, in the order of its types.</summary>
    internal static IEnumerable<StageSetup> In(Assembly assembly) =>
        assembly
            .GetTypes()
            .Where(type => type.IsSubclassOf(typeof(StageSetup)) && !type.IsAbstract)
            .Select(type => (StageSetup)Activator.CreateInstance(type)!);
}
