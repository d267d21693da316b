namespace Quorzel;

/// <summary>A further wall, or an entrance through one.</summary>
public sealed class WallEdit : PresetEntry
{
    public const int Wall = 0;
    public const int Entrance = 1;

    public Position pos1 = Position.Zero;
    public Position pos2 = Position.Zero;
    public int index;

    /// <summary>An entrance's door frame.</summary>
    public int type;
}
