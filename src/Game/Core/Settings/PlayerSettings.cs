namespace Quorzel;

// TODO(shell): the stored settings
public static class PlayerSettings
{
    public static string id { get; set; } = "";
    public static string friendHash { get; set; } = "";
}
