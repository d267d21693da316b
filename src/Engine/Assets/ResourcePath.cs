using System.Runtime.CompilerServices;

namespace Quorzel.Engine.Assets;

/// <summary>The path of a resource of the kind <typeparamref name="T"/> that code loads.</summary>
public sealed class ResourcePath<T>(string path, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    : ContentName(path, file, line)
    where T : class;
