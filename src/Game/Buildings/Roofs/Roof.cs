using Quorzel;

namespace BuildingEngine;

/// <summary>One rectangle of roof; its position's y is the level just above the rooms that it covers.</summary>
public sealed class Roof(Rectangle rect, bool horizontal) : Rectangle(rect)
{
    /// <summary>The ridge runs along x, not along z.</summary>
    public bool horizontal = horizontal;

    /// <summary>How far the overhangs reach beyond the walls.</summary>
    public float vergeThickness = 0.3f;
    public float inclination = 0.5f;

    /// <summary>The flat strip along the ridge, as a share of the roof's width.</summary>
    public float flatTopSize;

    public Roof copy() => new(this, horizontal);

    public new Roof swapXZ() => new(base.swapXZ(), !horizontal);
}
