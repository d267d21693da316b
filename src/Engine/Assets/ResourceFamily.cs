using System.Runtime.CompilerServices;

namespace Quorzel.Engine.Assets;

/// <summary>A family of paths of resources of the kind <typeparamref name="T"/>.</summary>
/// <inheritdoc cref="ContentFamily(string, Func{IEnumerable{object}}[], string, int)" path="/param"/>
public sealed class ResourceFamily<T>(
    string pattern,
    Func<IEnumerable<object>>[] parts,
    [CallerFilePath] string file = "",
    [CallerLineNumber] int line = 0
) : ContentFamily(pattern, parts, file, line)
    where T : class
{
    public T Get(params object[] parts) => Content.Get<T>(Of(parts));
}
