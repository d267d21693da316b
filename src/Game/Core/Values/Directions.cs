/*
 * Wraps an int as a building direction, with implicit conversion both ways so that it can index
 * tables. The four compass values run counterclockwise from EAST, and each turn goes through
 * TurnedLeft, which relies on that order. UP, CENTER and NONE do not turn.
 */
namespace Quorzel;

/// <summary>A direction on the building grid, which converts to and from the index of tables by direction.</summary>
public record struct Directions
{
    public const int EAST = 0;
    public const int NORTH = 1;
    public const int WEST = 2;
    public const int SOUTH = 3;
    public const int UP = 4;
    public const int CENTER = 5;
    public const int NONE = 6;
    public const int length = 7;

    private const int CompassPoints = 4;

    /// <summary>
    /// Indexed by value, so the order must match the constants; a value outside 0 to 6 prints as
    /// empty text.
    /// </summary>
    private static readonly string[] Names = ["EAST", "NORTH", "WEST", "SOUTH", "UP", "CENTER", "NONE"];

    public int value;

    public Directions(int value) => this.value = value;

    public static implicit operator Directions(int value) => new(value);

    public static implicit operator int(Directions direction) => direction.value;

    public static Directions oppositeOf(Directions direction) => direction.opposite();

    public readonly Directions opposite() => TurnedLeft(quarters: 2, otherwise: NONE);

    public readonly Directions nextClockWise() => TurnedLeft(quarters: 3, otherwise: NORTH);

    public readonly Directions nextCounterClockWise() => TurnedLeft(quarters: 1, otherwise: NORTH);

    public readonly bool isEither(params Directions[] directions) => Array.IndexOf(directions, this) >= 0;

    public override readonly string ToString() => Names.ElementAtOrDefault(value) ?? "";

    /// <summary>
    /// Adds quarter turns modulo 4: SOUTH clockwise is (3 + 3) % 4 = 2, WEST. Other values give the
    /// fallback instead.
    /// </summary>
    private readonly Directions TurnedLeft(int quarters, int otherwise) =>
        value is >= EAST and <= SOUTH ? (value + quarters) % CompassPoints : otherwise;
}
