namespace Quorzel;

/// <summary>An open corner of a storey, which extends from its position in two directions.</summary>
public sealed class AirZone : PresetEntry
{
    public const int Loggia = 0;
    public const int Terrace = 1;
    public const int KindCount = 2;

    public Position pos = Position.Zero;
    public EnumDirections dirX;
    public EnumDirections dirY;
    public int index;
}
