namespace Quorzel;

/// <summary>The colours that hair comes in.</summary>
public static class HairColor
{
    public static readonly Color[] COLORS =
    [
        Color.FromBytes(25, 25, 25),
        Color.FromBytes(50, 50, 50),
        Color.FromBytes(65, 57, 52),
        Color.FromBytes(90, 77, 68),
        Color.FromBytes(116, 98, 86),
        Color.FromBytes(167, 167, 167),
        Color.FromBytes(193, 179, 160),
        Color.FromBytes(217, 204, 185),
        Color.FromBytes(207, 207, 207),
        Color.FromBytes(154, 7, 7),
        Color.FromBytes(169, 101, 26),
        Color.FromBytes(107, 43, 113),
        Color.FromBytes(52, 80, 132),
        Color.FromBytes(15, 122, 118),
        Color.FromBytes(6, 137, 2),
        Color.FromBytes(79, 104, 79),
        Color.FromBytes(168, 152, 13),
        Color.FromBytes(176, 109, 13),
    ];

    /// <summary>The number may come from a peer: one that is out of range gives the nearest entry.</summary>
    public static Color getColor(int id) => COLORS[Math.Clamp(id, 0, COLORS.Length - 1)];
}
