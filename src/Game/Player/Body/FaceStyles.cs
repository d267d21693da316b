namespace Quorzel;

public static class FaceStyles
{
    public const int Standard = 6001;

    /// <summary>In the order in which the character screen offers them.</summary>
    // csharpier-ignore
    public static readonly int[] FACES =
        [6001, 6014, 6010, 6004, 6015, 6005, 6002, 6008, 6009, 6000, 6006, 6003, 6007, 6017, 6012, 6013, 6011, 6016];
}
