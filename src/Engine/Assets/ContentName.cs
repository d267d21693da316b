namespace Quorzel.Engine.Assets;

/// <summary>
/// A name by which code reaches something in content: a resource path, a widget's key, a clip. Each is declared once as
/// a static field, so that the content check finds every one of them, however the code passes it on. It converts to its
/// name wherever a path or a key is taken.
/// </summary>
public abstract class ContentName
{
    protected ContentName(string name, string file, int line)
    {
        Name = name;
        DeclaredAt = $"{SourcePath.Relative(file)}:{line}";
    }

    public string Name { get; }

    /// <summary>The source file and line of the declaration.</summary>
    public string DeclaredAt { get; }

    public static implicit operator string(ContentName name) => name.Name;

    public override string ToString() => Name;
}
