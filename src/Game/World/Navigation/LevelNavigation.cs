namespace Quorzel;

// TODO(level): flags, bounds and graphs.
public static class LevelNavigation
{
    public static void load() { }

    public static void save() { }
}
