using System.Diagnostics.CodeAnalysis;

namespace Quorzel.Engine.Scenes;

public static class SceneNodes
{
    /// <summary>The test for every reference that is kept across frames: neither null nor destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneNode? node) => node is { IsDestroyed: false };

    /// <summary>Null in place of a destroyed node, for use with <c>?.</c> and patterns.</summary>
    public static T? OrNull<T>(this T? node)
        where T : SceneNode => node.Exists() ? node : null;
}
