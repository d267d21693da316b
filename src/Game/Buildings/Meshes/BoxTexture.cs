/*
 * Keeps six texture ids in an array indexed by the number of a direction, so that faces can be
 * read, set and swapped by direction.
 */
using Quorzel;
using static Quorzel.Directions;

namespace BuildingEngine;

/// <summary>The texture id of each face of a box, by direction; <c>CENTER</c> is the underside.</summary>
public sealed class BoxTexture
{
    private const int SameAsRest = -1;

    public readonly int[] textureID;

    public BoxTexture(
        int north = SameAsRest,
        int south = SameAsRest,
        int east = SameAsRest,
        int west = SameAsRest,
        int center = SameAsRest,
        int top = SameAsRest,
        int rest = 0
    )
    {
        // The order must match the numbers of Directions. With top 3 and rest 1 the array becomes
        // 1, 1, 1, 1, 3, 1.
        textureID = [east, north, west, south, top, center];
        textureID.AsSpan().Replace(SameAsRest, rest);
    }

    public BoxTexture(BoxTexture copy) => textureID = [.. copy.textureID];

    public int this[Directions face]
    {
        get => textureID[face];
        set => textureID[face] = value;
    }

    public BoxTexture copy() => new(this);

    public void setTextureBySide(Directions direction, int id) => this[direction] = id;

    /// <summary>
    /// Both values are read from this box and written to a copy, so the swap loses neither and this
    /// box stays as it is.
    /// </summary>
    public BoxTexture invertNorthSouth() => new(this) { [NORTH] = this[SOUTH], [SOUTH] = this[NORTH] };

    public BoxTexture invertEastWest() => new(this) { [EAST] = this[WEST], [WEST] = this[EAST] };
}
