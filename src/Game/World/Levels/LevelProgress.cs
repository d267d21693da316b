namespace Quorzel;

// TODO(level): all but what the network needs
internal static class LevelProgress
{
    public static void Show(string step) => DebugBrindlock.Log(step);
}
