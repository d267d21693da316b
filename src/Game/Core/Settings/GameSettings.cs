namespace Quorzel;

// TODO(shell): the stored settings
public static class GameSettings
{
    public static bool metric { get; set; } = true;
}
