namespace Quorzel;

/// <summary>Marks a template that can be placed in a level, and says how a placed one is saved.</summary>
public sealed class Link : Component
{
    public ObjectCategory category;
    public bool force;

    /// <summary>The template's resource path, from which a loading level makes the object again.</summary>
    public string Path => Entity.TemplatePath ?? "";

    public bool DontSave { get; set; }
}
