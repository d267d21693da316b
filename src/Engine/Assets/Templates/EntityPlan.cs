/*
 * Turns one entity entry of a template into a plan that can be built again and again. The
 * constructor expands inheritance, reads the values and recurses into the children, so an unknown
 * key or tag faults before any entity is made. Build then works in two passes over the tree:
 * BuildTree creates entities and components and notes each component beside its plan, and the
 * fields are filled from those notes afterwards.
 */
namespace Quorzel.Engine.Assets;

/// <summary>One entity of a template, read and checked once and then built many times.</summary>
internal sealed class EntityPlan
{
    private const int DeepestNesting = 64;

    private readonly string name;
    private readonly string? basePath;
    private readonly string tag = Entity.NoTag;
    /// <summary>
    /// Null when content names no layer; BuildTree then uses the parent's, so a child without one
    /// below an entity on layer 3 lands on 3 too.
    /// </summary>
    private readonly int? layer;
    private readonly Vector3 position;
    private readonly Quaternion rotation;
    private readonly Vector3 scale;
    private readonly ComponentPlan[] components;
    private readonly EntityPlan[] children;

    public EntityPlan(string key, MapNode definition, ContentCatalog catalog, int depth)
    {
        // The root has depth 0, so 64 levels below it pass and the 65th throws. Child plans are
        // made at once, so a template that leads back to itself would otherwise recurse until the
        // stack ran out.
        if (depth > DeepestNesting)
            throw definition.Fault("the template contains itself");

        // Read from the entry as written, because the expanded map is not allowed a "base" key.
        basePath = definition["base"]?.AsText();
        var map = catalog.Expand<Template>(definition);
        map.Allow("name", "tag", "layer", "active", "position", "rotation", "scale", "components", "children");
        var binder = catalog.Binder;
        name = map["name"]?.AsText() ?? WithoutSuffix(key);
        layer = map["layer"] is { } layerName ? binder.ReadLayer(layerName) : null;
        if (map["tag"] is { } tagName)
            tag = catalog.TagNames.Contains(tagName.AsText())
                ? tagName.AsText()
                : throw tagName.Fault("there is no such tag");
        IsActive = binder.Bind(map["active"], true);
        position = binder.Bind(map["position"], Vector3.Zero);
        rotation = binder.Bind(map["rotation"], Quaternion.Identity);
        scale = binder.Bind(map["scale"], Vector3.One);

        components =
        [
            .. Entries("components")
                .Select(entry => new ComponentPlan(WithoutSuffix(entry.Key), entry.Value.AsMap(), catalog)),
        ];
        children =
        [
            .. Entries("children").Select(entry => new EntityPlan(entry.Key, entry.Value.AsMap(), catalog, depth + 1)),
        ];

        IReadOnlyList<(string Key, ContentNode Value)> Entries(string section) => map[section]?.AsMap().Entries ?? [];
    }

    /// <summary>
    /// Build leaves this unapplied on the root; Template.Instantiate sets it once the tree is set
    /// up.
    /// </summary>
    public bool IsActive { get; }

    /// <summary>The components of this entity and of all below it.</summary>
    public IEnumerable<ComponentPlan> AllComponents =>
        components.Concat(children.SelectMany(child => child.AllComponents));

    /// <summary>Fields are set once the whole tree stands, since they may refer to any part of it.</summary>
    public Entity Build(Entity? parent)
    {
        var made = new List<(ComponentPlan Plan, Component Component)>();
        // The root starts inactive whatever IsActive says, and takes layer 0 if it names none,
        // even below a parent.
        var root = BuildTree(parent, isActive: false, inheritedLayer: 0, made);
        try
        {
            made.ForEach(static each => each.Plan.Fill(each.Component));
            return root;
        }
        catch
        {
            // Lists, objects and references are bound per instance, so filling can still fail; the
            // half-filled tree is removed before the fault goes on.
            root.DestroyNow();
            throw;
        }
    }

    /// <summary>Keys must differ, so a second "wheel" is written "wheel#2".</summary>
    private static string WithoutSuffix(string key) => key.Split('#')[0];

    private Entity BuildTree(Entity? parent, bool isActive, int inheritedLayer, List<(ComponentPlan, Component)> made)
    {
        var entity = new Entity(name, parent, isActive)
        {
            Tag = tag,
            Layer = layer ?? inheritedLayer,
            TemplatePath = basePath,
        };
        entity.Transform.LocalPosition = position;
        entity.Transform.LocalRotation = rotation;
        entity.Transform.LocalScale = scale;
        foreach (var plan in components)
            made.Add((plan, entity.Add(plan.Create())));
        // Passes the layer just settled, so it carries down through levels that name none.
        foreach (var child in children)
            child.BuildTree(entity, child.IsActive, entity.Layer, made);
        return entity;
    }
}
