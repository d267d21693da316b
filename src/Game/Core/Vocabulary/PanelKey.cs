using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The key of a screen's or window's panel, which ZizarovuManager finds it by.</summary>
public sealed class PanelKey(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    : ContentName(name, file, line);
