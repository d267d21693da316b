namespace Quorzel;

/// <summary>The skin tones. Players choose among the first nine.</summary>
public static class SkinColor
{
    public static readonly Color[] COLORS =
    [
        Color.FromBytes(222, 213, 199),
        Color.FromBytes(179, 151, 112),
        Color.FromBytes(191, 177, 158),
        Color.FromBytes(231, 181, 132),
        Color.FromBytes(159, 145, 125),
        Color.FromBytes(128, 115, 96),
        Color.FromBytes(90, 80, 65),
        Color.FromBytes(65, 57, 46),
        Color.FromBytes(46, 41, 33),
        Color.FromBytes(174, 27, 27),
        Color.FromBytes(189, 121, 46),
        Color.FromBytes(127, 63, 133),
        Color.FromBytes(72, 100, 152),
        Color.FromBytes(35, 142, 138),
        Color.FromBytes(16, 157, 12),
        Color.FromBytes(99, 124, 99),
        Color.FromBytes(188, 172, 33),
        Color.FromBytes(196, 129, 33),
    ];

    /// <summary>The number may come from a peer: one that is out of range gives the nearest entry.</summary>
    public static Color getColor(int id) => COLORS[Math.Clamp(id, 0, COLORS.Length - 1)];
}
