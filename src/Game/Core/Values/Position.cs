/*
 * Holds a building cell as three mutable ints, with the arithmetic, corner ordering and tests that
 * go with it. The operators and methods that return a Position build a new one; within the class
 * only init changes an existing one, though callers can also write the fields. Since variables
 * share the object by reference, copy it before changing a cell that others may hold. Equality and
 * the hash go by the coordinates, not by the reference.
 */
using System.Text.Json.Serialization;

namespace Quorzel;

/// <summary>A cell of the building grid: x east, y in floors, z north. It is shared by reference, and equal by value.</summary>
public sealed class Position(int x, int y, int z) : IEquatable<Position>
{
    public int x = x;
    public int y = y;
    public int z = z;

    public Position()
        : this(0, 0, 0) { }

    /// <summary>
    /// Each read makes a new object, so changing one does not alter what the next reader gets.
    /// </summary>
    public static Position Zero => new(0, 0, 0);
    public static Position One => new(1, 1, 1);
    public static Position Left => new(-1, 0, 0);
    public static Position Right => new(1, 0, 0);
    public static Position Forward => new(0, 0, 1);
    public static Position Backward => new(0, 0, -1);

    // JSON puts properties before fields unless told otherwise.
    [JsonPropertyOrder(1)]
    public int XZArea => x * z;

    /// <summary>
    /// Takes the root of the summed squares: (2, 3, 6) gives the root of 49, which is 7.
    /// </summary>
    [JsonPropertyOrder(1)]
    public float DistanceToZero => (float)Math.Sqrt(x * x + y * y + z * z);

    [JsonPropertyOrder(1)]
    public int longestXZ => Math.Max(x, z);

    [JsonPropertyOrder(1)]
    public int shortestXZ => Math.Min(x, z);

    public static Position operator +(Position a, Position b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    public static Position operator -(Position a, Position b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    public static Position operator -(Position a) => new(-a.x, -a.y, -a.z);

    public static Position operator *(Position a, int n) => new(a.x * n, a.y * n, a.z * n);

    /// <summary>
    /// When a is null the call yields null and the result is whether b is null too, so two nulls
    /// are equal.
    /// </summary>
    public static bool operator ==(Position? a, Position? b) => a?.Equals(b) ?? b is null;

    public static bool operator !=(Position? a, Position? b) => !(a == b);

    /// <summary>
    /// Exchanges which objects the two variables refer to; the coordinates stay in their objects.
    /// </summary>
    public static void swap(ref Position p1, ref Position p2) => (p1, p2) = (p2, p1);

    /// <summary>Makes two opposite corners of a box its lowest and its highest.</summary>
    public static void swapValuesByIncrementalOrder(ref Position p1, ref Position p2) =>
        (p1, p2) = (getMinValues(p1, p2), getMaxValues(p1, p2));

    /// <summary>
    /// Takes each axis separately, so the result may be neither input: (5, 0, 2) and (1, 3, 4) give
    /// (1, 0, 2).
    /// </summary>
    public static Position getMinValues(Position p1, Position p2) =>
        new(Math.Min(p1.x, p2.x), Math.Min(p1.y, p2.y), Math.Min(p1.z, p2.z));

    public static Position getMaxValues(Position p1, Position p2) =>
        new(Math.Max(p1.x, p2.x), Math.Max(p1.y, p2.y), Math.Max(p1.z, p2.z));

    /// <summary>
    /// Works in place, so everyone who holds a reference to this object sees the new cell.
    /// </summary>
    public void init(int x, int y, int z) => (this.x, this.y, this.z) = (x, y, z);

    public Position copy() => new(x, y, z);

    public Position offsetBy(int x, int y, int z) => new(this.x + x, this.y + y, this.z + z);

    public Position offsetBy(Position p) => this + p;

    /// <summary>Only the four compass directions move it.</summary>
    public Position offsetBy(Directions direction, int n) =>
        direction.value switch
        {
            Directions.EAST => offsetBy(n, 0, 0),
            Directions.NORTH => offsetBy(0, 0, n),
            Directions.WEST => offsetBy(-n, 0, 0),
            Directions.SOUTH => offsetBy(0, 0, -n),
            _ => copy(),
        };

    public Position upOneFloor() => offsetBy(0, 1, 0);

    public Position addXZ(Position b) => offsetBy(b.x, 0, b.z);

    public Position swapXZ() => new(z, y, x);

    public Position YToZero() => new(x, 0, z);

    public Position toAbsoluteValue() => new(Math.Abs(x), Math.Abs(y), Math.Abs(z));

    public bool XZEquals(Position p) => x == p.x && z == p.z;

    public float XZSum() => x + z;

    /// <summary>
    /// True for the same cell as well; y plays no part.
    /// </summary>
    public bool isAlignedXorZ(Position to) => x == to.x || z == to.z;

    /// <summary>Strictly inside along x and z; along y the bounds count as inside.</summary>
    public bool isBetween(Position min, Position max, bool excludeY = false) =>
        min.x < x && x < max.x && min.z < z && z < max.z && (excludeY || (min.y <= y && y <= max.y));

    public Vector3 toVector3(Vector3 scale) => new Vector3(x, y, z) * scale;

    public bool Equals(Position? other) => other is not null && XZEquals(other) && y == other.y;

    public override bool Equals(object? other) => Equals(other as Position);

    /// <summary>
    /// Built from mutable fields: do not change a position while it is a key in a dictionary or
    /// set, or lookups will miss it.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(x, y, z);

    public override string ToString() => $"[{x};{y};{z}]";
}
