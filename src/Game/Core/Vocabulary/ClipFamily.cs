using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>Clips whose names code puts together at run time, such as a punch on either side.</summary>
public sealed class ClipFamily(
    string pattern,
    Func<IEnumerable<object>>[] parts,
    [CallerFilePath] string file = "",
    [CallerLineNumber] int line = 0
) : ContentFamily(pattern, parts, file, line);
