namespace Quorzel;

public static class MasterSettings
{
    /// <summary>The first field of every save header.</summary>
    public const int MASTERSETTINGS_VERSION = 0;
}
