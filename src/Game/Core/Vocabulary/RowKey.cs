using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The key of one of a panel's row templates, which it spawns copies of.</summary>
public sealed class RowKey(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    : ContentName(name, file, line);
