using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The key of a widget in a panel.</summary>
public sealed class WidgetKey(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    : ContentName(name, file, line);
