namespace Quorzel;

/// <summary>Colours that carry a meaning.</summary>
public static class Colors
{
    public static readonly Color GOLD = Color.FromBytes(217, 174, 26);
}
