using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>Leaves a point in the level at which loot of one category appears.</summary>
[Inspectable]
public sealed class ItemPlacer : Component, ILevelObjectPart
{
    private Entity? point;

    /// <summary>Puts the point on the terrain, however high the placer is.</summary>
    public bool checkBottom { get; set; }
    public ItemCategory category { get; set; }

    public void Apply(SceneObject record)
    {
        if (record.lootObject is { } loot)
            category = (ItemCategory)loot.lootType;
    }

    public void Capture(SceneObject record) => record.lootObject = new LootObject { lootType = (int)category };

    protected override void OnStart()
    {
        if (Level.IsEditor || Level.root is null)
            return;

        var at = Transform.Position;
        point = new Entity(category.ToString(), Level.Branch("items/spawns"));
        point.Transform.Position = checkBottom ? at with { Y = Ground.height(at) } : at;
    }

    /// <summary>A house's saved furniture replaces its template's, whose points would otherwise stay and yield twice.</summary>
    protected override void OnDestroy() => point.OrNull()?.DestroyNow();
}
