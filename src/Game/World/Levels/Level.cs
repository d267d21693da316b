namespace Quorzel;

// TODO(level): all but what the network needs
public static class Level
{
    public static bool isReady { get; set; }
    public static bool IsEditor => false;
    public static Entity? root => null;

    public static Entity Branch(string path) => root!.Child(path);

    public static void Load(object? info) { }

    public static void Edit(object? info) { }
}
