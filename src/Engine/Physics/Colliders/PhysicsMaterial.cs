namespace Quorzel.Engine.Physics;

/// <summary>What a collider is made of. Of two that touch, the greater friction and the greater bounce count.</summary>
public sealed record PhysicsMaterial
{
    internal static readonly PhysicsMaterial Plain = new();

    /// <summary>The last part of its resource path, unless it is given: "wood", "metal".</summary>
    public string Name { get; init; } = "";

    public float Friction { get; init; } = 0.6f;

    /// <summary>The share of its speed that a body keeps when it rebounds, 0..1.</summary>
    public float Bounce { get; init; }
}

internal sealed class PhysicsMaterialKind : ResourceKind<PhysicsMaterial>
{
    public override string[] Folders => ["surfaces"];

    public override bool IsImmutable => true;

    protected override PhysicsMaterial Load(ContentNode definition, ContentCatalog catalog)
    {
        var material = catalog.Binder.BindFields<PhysicsMaterial>(definition.AsMap());
        if (material is { Friction: < 0f } or { Bounce: < 0f or > 1f })
            throw definition.Fault("friction cannot be negative, and bounce lies between 0 and 1");

        return material.Name == "" ? material with { Name = definition.Place.Key.Split('/')[^1] } : material;
    }
}
