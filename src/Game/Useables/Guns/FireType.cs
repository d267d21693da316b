namespace Quorzel;

/// <summary>The values of <see cref="GunStats.getFiretype"/>.</summary>
public static class FireType
{
    /// <summary>Cocked by hand after every shot.</summary>
    public const int Repeater = 1;

    /// <summary>A bow: it shoots only while it is aimed, and each shot ends the aim.</summary>
    public const int Drawn = 2;
}
