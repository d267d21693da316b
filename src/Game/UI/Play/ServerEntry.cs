namespace Quorzel;

/// <summary>One row of the server browser: the game's name, slots and map, its ping once it is known, and its marks.</summary>
internal static class ServerEntry
{
    private const string Gap = "   ";

    /// <summary>Above this, in milliseconds, the ping is one that never came.</summary>
    private const int LongestPing = 2000;

    private static readonly WidgetKey[] Marks =
    [
        MenuPanels.Servers.PvpIcon,
        MenuPanels.Servers.TypeIcon,
        MenuPanels.Servers.SaveIcon,
        MenuPanels.Servers.LastIcon,
        MenuPanels.Servers.PassIcon,
    ];

    /// <param name="isLast">The game is the one joined last.</param>
    public static Entity Show(ZizarovuPanel panel, Entity list, Server server, bool isLast)
    {
        var entry = panel.Spawn(MenuPanels.Servers.ServerRow, list);
        var slots = server.dedicated ? server.max : server.max - 1;
        entry.FindBelow<Label>()!.Text = $"{Gap}{server.name} / Max: {slots} / Map: {server.mapName}";
        Mark(entry, MenuPanels.Servers.PvpIcon, server.pvp ? Icons.Pvp : Icons.Pve);
        Mark(entry, MenuPanels.Servers.TypeIcon, ModeIcon(server.mode));
        if (ModeIcon(server.mode) == Icons.Gold)
            entry.Child(MenuPanels.Servers.TypeIcon).Get<Picture>().Color = Colors.GOLD;
        Mark(entry, MenuPanels.Servers.SaveIcon, server.save ? Icons.SaveGlobal : Icons.SaveLocal);
        Mark(entry, MenuPanels.Servers.LastIcon, isLast ? Icons.Go : "");
        Mark(entry, MenuPanels.Servers.PassIcon, server.passworded ? Icons.Password : "");
        return entry;
    }

    /// <summary>An entry that only says so: it has none of the marks, and its click does nothing.</summary>
    public static void ShowNothing(Entity entry, string text)
    {
        entry.Get<Button>().Enabled = false;
        entry.FindBelow<Label>()!.Text = text;
        foreach (var mark in Marks)
            Mark(entry, mark, "");
    }

    public static void AddPing(Entity entry, int ping) =>
        entry.FindBelow<Label>()!.Text += ping > LongestPing ? " / Ping: -" : $" / Ping: {ping}";

    private static string ModeIcon(int mode) =>
        mode switch
        {
            GameMode.Survival => Icons.Normal,
            GameMode.Shooter => Icons.Bambi,
            GameMode.Hardcore => Icons.Hardcore,
            _ => Icons.Gold,
        };

    private static void Mark(Entity entry, string mark, string icon) => entry.Child(mark).Get<Picture>().SetImage(icon);
}
