namespace Quorzel.Engine.Assets;

/// <summary>One component of a template: its type, and the values of its fields.</summary>
internal sealed class ComponentPlan
{
    private readonly Type type;
    private readonly (DataMember Member, Func<Entity, object?> Value)[] settings;

    public ComponentPlan(string typeName, MapNode fields, ContentCatalog catalog)
    {
        (type, Fields) = (catalog.ComponentType(typeName, fields), fields);
        settings =
        [
            .. fields.Entries.Select(entry =>
                Setting(DataMember.Named(type, entry.Key, entry.Value), entry.Value, catalog)
            ),
        ];
    }

    public Type Type => type;

    /// <summary>The values as content writes them, each with its place.</summary>
    public MapNode Fields { get; }

    public Component Create() => (Component)Activator.CreateInstance(type)!;

    public void Fill(Component component)
    {
        foreach (var (member, value) in settings)
            member.Set(component, value(component.Entity));
    }

    /// <summary>Plain values and resources are read once; each instance gets its own lists, objects and references.</summary>
    private static (DataMember, Func<Entity, object?>) Setting(
        DataMember member,
        ContentNode node,
        ContentCatalog catalog
    )
    {
        if (!member.Type.IsValueType && member.Type != typeof(string) && !catalog.Knows(member.Type))
            return (member, owner => catalog.Binder.Bind(node, member.Type, owner));

        var value = catalog.Binder.Bind(node, member.Type, owner: null);
        return (member, _ => value);
    }
}
