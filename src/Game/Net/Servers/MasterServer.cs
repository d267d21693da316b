namespace Quorzel;

/// <summary>Where games were announced before the list moved to the backend. It keeps nothing and reaches nobody.</summary>
public static class MasterServer
{
    public static string ipAddress
    {
        get => "";
        set { }
    }
    public static int port
    {
        get => 0;
        set { }
    }
    public static int updateRate
    {
        get => 64;
        set { }
    }
    public static bool dedicatedServer
    {
        get => false;
        set { }
    }

    public static void RequestHostList(string gameTypeName) { }

    public static void RegisterHost(string gameTypeName, string gameName, string comment = "") { }

    public static void UnregisterHost() { }

    public static void ClearHostList() { }

    public static HostData[] PollHostList() => [];
}
