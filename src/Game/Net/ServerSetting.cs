namespace Quorzel;

// TODO(net): the settings of the running game
public static class ServerSetting
{
    public static int mode { get; set; }
    public static int map { get; set; }
    public static string? raid_lastInventory { get; set; }
    public static string? raid_lastCloth { get; set; }
}
