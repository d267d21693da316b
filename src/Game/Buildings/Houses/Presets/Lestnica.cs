namespace Quorzel;

/// <summary>A U-turn stair of two cells by two. The house's stair model fits one that extends west and south.</summary>
public sealed class Lestnica : PresetEntry
{
    public Position pos = Position.Zero;
    public EnumDirections dirX;
    public EnumDirections dirY;
    public EnumDirections orient;

    /// <summary>The steps of each flight.</summary>
    public int sn = 7;
}
