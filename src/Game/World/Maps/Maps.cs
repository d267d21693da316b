namespace Quorzel;

// TODO(level): the map catalogue
public static class Maps
{
    public const int MAP_VERSION = 0;

    public static bool HasId(int id) => true;

    public static object? GetLevelInfo() => null;

    public static void SaveIndex(int index) { }
}
