namespace Quorzel.Engine.UI;

/// <summary>One colour, or a gradient from one side of an area to the other.</summary>
public readonly record struct Ink(Color Start, Color End, Side From)
{
    public bool IsClear => Start.A <= 0f && End.A <= 0f;

    public static implicit operator Ink(Color color) => new(color, color, Side.Left);

    internal Color At(Rect area, Vector2 point)
    {
        if (Start == End)
            return Start;

        var share = (point - area.Corner) / area.Size;
        var along = From is Side.Left or Side.Right ? share.X : share.Y;
        return Start.LerpTo(End, From is Side.Left or Side.Top ? along : 1f - along);
    }
}
