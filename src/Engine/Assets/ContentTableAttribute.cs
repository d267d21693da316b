namespace Quorzel.Engine.Assets;

/// <summary>
/// Names the entry of the "tables" folder that fills this type. The content check binds every such table, so that a
/// misspelt, missing or surplus key, or a row of the wrong length, names its file, line and key before anyone plays.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ContentTableAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
