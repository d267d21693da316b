using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The name of a clip that code plays on an animated body or on the first-person arms.</summary>
public sealed class ClipName(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    : ContentName(name, file, line);
