namespace Quorzel;

/// <summary>Sits on the main terrain, and answers for the ground under a point. Beyond the edge, the edge counts.</summary>
public sealed class Ground : Component
{
    /// <summary>The name of the main terrain's entity, by which a hit is known to be on soil.</summary>
    public const string EntityName = "ground";

    private static Ground? current;

    private static GroundData? Data => current.Exists() ? LevelGround.data : null;

    /// <summary>In metres; -1 while there is no terrain.</summary>
    public static float height(Vector3 position) => Data?.HeightUnder(position) ?? -1f;

    /// <summary>The material slot that weighs most.</summary>
    public static int material(Vector3 position)
    {
        if (Data is not { } data)
            return 0;

        var (column, row) = data.CellUnder(position);
        return data.DominantSlot(column, row);
    }

    /// <summary>The name of the <see cref="material"/>, such as "road"; empty while there is no terrain.</summary>
    public static string GetSplatmapName(Vector3 position) =>
        Data is null ? "" : LevelGround.materials[material(position)].Layer.Name;

    /// <summary>Takes the grass out of a square of so many cells.</summary>
    public static void clear(Vector3 position, int size)
    {
        if (Data is not { } data)
            return;

        var (west, south) = (
            data.IndexOf(position.X, data.Cells) - size / 2,
            data.IndexOf(position.Z, data.Cells) - size / 2
        );
        var square = CellWindow.Clipped(west, south, size, data.Cells);
        foreach (var detail in LevelGround.details)
        {
            foreach (var (column, row) in square.Cells())
                detail.Prototype.Counts[row, column] = 0;
        }
        data.Terrain.MarkDetailsChanged();
    }

    protected override void OnCreate() => current = this;
}
