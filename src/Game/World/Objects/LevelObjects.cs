namespace Quorzel;

// TODO(level): all but what the network needs
public static class LevelObjects
{
    public static string hash => "";
}
