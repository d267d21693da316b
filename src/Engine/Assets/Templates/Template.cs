namespace Quorzel.Engine.Assets;

/// <summary>An entity tree with components, as content describes it. Scenes and panels are templates too.</summary>
public sealed class Template
{
    private readonly MapNode definition;
    private readonly ContentCatalog catalog;

    /// <summary>Worked out on first use, so that templates may refer to one another.</summary>
    private EntityPlan Plan =>
        field ??= new EntityPlan(Path[(Path.LastIndexOf('/') + 1)..], definition, catalog, depth: 0);

    internal Template(MapNode definition, ContentCatalog catalog) =>
        (this.definition, this.catalog) = (definition, catalog);

    /// <summary>The resource path, spelt as its entry spells it.</summary>
    public string Path => definition.Place.Key;

    /// <summary>The components of every entity of the tree, as content describes them.</summary>
    internal IEnumerable<ComponentPlan> Components => Plan.AllComponents;

    /// <summary>Makes the entities, with the template's pose as the local one.</summary>
    /// <param name="setUp">Changes the new tree before any of its components is created.</param>
    public Entity Instantiate(Entity? parent = null, Action<Entity>? setUp = null)
    {
        var root = Build(parent);
        setUp?.Invoke(root);
        root.IsActive = Plan.IsActive;
        return root;
    }

    /// <summary>Makes the entities at a pose in the world.</summary>
    public Entity Instantiate(Vector3 position, Quaternion rotation, Entity? parent = null) =>
        Instantiate(parent, root => root.Transform.SetPose(position, rotation));

    /// <summary>Makes the entities with an inactive root, so that none of their components is created yet.</summary>
    public Entity Build(Entity? parent)
    {
        var root = Plan.Build(parent);
        root.TemplatePath = Path;
        return root;
    }

    internal void InstantiateAsScene()
    {
        var holder = Build(parent: null);
        var roots = holder.Children.Select(root => (Entity: root, root.IsActive)).ToList();
        foreach (var (root, _) in roots)
        {
            root.IsActive = false;
            root.SetParent(null, keepWorldPose: false);
        }

        holder.DestroyNow();
        roots.ForEach(root => root.Entity.IsActive = root.IsActive);
    }
}

internal sealed class TemplateKind : ResourceKind<Template>
{
    public override string[] Folders => ["templates", "panels", "scenes"];

    protected override Template Load(ContentNode definition, ContentCatalog catalog) =>
        new(definition.AsMap(), catalog);
}
