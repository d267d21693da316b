namespace Quorzel;

// TODO(level): the map catalogue
public static class Maps
{
    public const int MAP_VERSION = 0;
}
