namespace Quorzel;

public static class HairStyles
{
    public const int Standard = 1000;

    /// <summary>In the order in which the character screen offers them, after bald.</summary>
    // csharpier-ignore
    public static readonly int[] HAIRS =
        [1000, 1001, 1011, 1002, 1013, 1003, 1015, 1016, 1006, 1008, 1009, 1010, 1012, 1007, 1005, 1004, 1014];

    /// <summary>A beard would show below a hat that hides the hair. No style is one.</summary>
    public static bool getBeard(int id) => false;
}
