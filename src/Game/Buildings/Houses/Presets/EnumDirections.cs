namespace Quorzel;

/// <summary><see cref="Directions"/> as presets store them, with the same numbers.</summary>
public enum EnumDirections
{
    East,
    North,
    West,
    South,
    Up,
    Center,
    None,
    Lenght,
}
