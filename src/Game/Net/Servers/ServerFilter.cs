namespace Quorzel;

/// <summary>What the player asks of a listed game. A number with no meaning given here lets every game through.</summary>
/// <param name="mode">1 with player damage, 2 without.</param>
/// <param name="host">1 a host without a player, 2 one with.</param>
/// <param name="save">1 characters kept by the host, 2 by their players.</param>
/// <param name="players">0 not full, 1 empty.</param>
/// <param name="ping">Only those that answer quickly.</param>
/// <param name="type">A <see cref="GameMode"/> other than the custom one.</param>
/// <param name="map">A map id, or 0 for any.</param>
/// <param name="nopass">Only games without a password; otherwise only those with one.</param>
public sealed record ServerFilter(
    string name = "",
    int mode = 0,
    int host = 0,
    int save = 0,
    int players = -1,
    bool ping = false,
    int type = -1,
    int map = 0,
    bool nopass = true
)
{
    private const int QuickMilliseconds = 100;

    public bool Passes(Server server) =>
        server.passworded != nopass
        && server.version == Texts.VERSION_ID
        && (map == 0 || map == server.map)
        && (!ping || server.ping <= QuickMilliseconds)
        && Fits(mode, server.pvp)
        && Fits(save, !server.save)
        && Fits(host, server.dedicated)
        && (players != 0 || server.players < server.max)
        && (players != 1 || server.players == 0)
        && (type is < GameMode.Survival or > GameMode.FactionWar || type == server.mode)
        && server.name.Contains(name, StringComparison.OrdinalIgnoreCase);

    private static bool Fits(int choice, bool isFirstKind) => choice != (isFirstKind ? 2 : 1);
}
