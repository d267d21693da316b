using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The keys of widgets that a panel repeats and code numbers at run time, such as one for each line of the chat.</summary>
/// <inheritdoc cref="ContentFamily(string, Func{IEnumerable{object}}[], string, int)" path="/param"/>
public sealed class WidgetFamily(
    string pattern,
    Func<IEnumerable<object>>[] parts,
    [CallerFilePath] string file = "",
    [CallerLineNumber] int line = 0
) : ContentFamily(pattern, parts, file, line);
