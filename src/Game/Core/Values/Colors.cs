namespace Quorzel;

/// <summary>Colours that carry a meaning.</summary>
public static class Colors
{
    public static readonly Color GOLD = Color.FromBytes(217, 174, 26);

    /// <summary>The world through night-vision goggles.</summary>
    public static readonly Color NVG_0 = new(0f, 0.75f, 0f);

    /// <summary>The world through the grey goggles.</summary>
    public static readonly Color NVG_1 = new(0.5f, 0.5f, 0.5f);
}
