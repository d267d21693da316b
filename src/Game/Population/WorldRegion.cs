namespace Quorzel;

/// <summary>What this peer shows of one cell of the region grid. A model is known by nothing but its position.</summary>
public abstract class WorldRegion
{
    public List<Entity> models { get; } = [];

    /// <summary>The real time at which this peer last asked for the cell's contents.</summary>
    public float cooldown { get; set; } = float.MinValue;

    /// <summary>The first one at that position, or -1.</summary>
    public int IndexOfModel(Vector3 position) =>
        models.FindIndex(model => model.Transform.Position.AlmostEquil(position));

    internal static bool IsWithin(Vector3 position, Vector3 point, float range) =>
        Vector3.LessThanAll(Vector3.Abs(position - point), new Vector3(range));

    internal void DestroyModelAt(Vector3 position)
    {
        if (IndexOfModel(position) is not (>= 0 and var index))
            return;

        models[index].Destroy();
        models.RemoveAt(index);
    }

    internal void DestroyModels()
    {
        models.ForEach(model => model.Destroy());
        models.Clear();
    }
}
