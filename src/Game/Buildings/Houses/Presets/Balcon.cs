namespace Quorzel;

/// <summary>An opening in an outer wall, one cell east or south from its position.</summary>
public sealed class Balcon : PresetEntry
{
    public const int Window = 0;
    public const int Balcony = 1;
    public const int RailedDoor = 2;
    public const int KindCount = 3;

    public Position pos = Position.Zero;
    public int index = HousePreset.Drawn;

    /// <summary>East for a south wall, West for a north wall, North for an east wall, South for a west wall.</summary>
    public EnumDirections dir;
}
