namespace BuildingEngine;

/// <summary>One child entity for each storey, made when it is first asked for.</summary>
public class StoreyHolders(Entity parent, string namePrefix)
{
    protected Entity Parent => parent;
    protected OrderedDictionary<int, Entity> ByStorey { get; } = [];

    public bool Has(int storey) => ByStorey.ContainsKey(storey);

    public Entity Get(int storey) =>
        ByStorey.TryGetValue(storey, out var holder)
            ? holder
            : ByStorey[storey] = new Entity(namePrefix + storey, parent);

    /// <summary>A storey that has a holder keeps it.</summary>
    public void setHolder(int storey, Entity holder) => ByStorey.TryAdd(storey, holder);
}
