namespace Quorzel;

/// <summary>A place or size in a frame: so many pixels, plus a share of the parent's size.</summary>
public struct Coord2(int newOffset_x, int newOffset_y, float newScale_x, float newScale_y)
{
    public static readonly Coord2 ZERO = new(0, 0, 0f, 0f);

    public int offset_x = newOffset_x;
    public int offset_y = newOffset_y;
    public float scale_x = newScale_x;
    public float scale_y = newScale_y;

    public Coord2(int newOffset_x, int newOffset_y)
        : this(newOffset_x, newOffset_y, 0f, 0f) { }

    public Coord2(float newScale_x, float newScale_y)
        : this(0, 0, newScale_x, newScale_y) { }
}
