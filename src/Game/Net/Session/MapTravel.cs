namespace Quorzel;

/// <summary>
/// A journey of the hosted game to another map. The game is left with a save, what its players carry, wear and have
/// learnt goes with them, and it is hosted again on the destination with the same settings, everyone arriving at the
/// arrival point. Only the master moves a game: its guests are let go, and join again at the same address.
/// </summary>
public static class MapTravel
{
    private static Journey? pending;

    /// <summary>Never a raid, the tutorial or the editor, and only from a world that has been built.</summary>
    public static bool CanTravel =>
        RpcNetwork.IsMasterClient
        && NetworkTools.HasWorld
        && !ServerSetting.IsHardcore
        && !ServerSetting.IsTutorial
        && !ServerSetting.isEditor;

    /// <summary>Leaves for another map; its transit point number <paramref name="arrival"/> is where everyone appears.</summary>
    public static void Depart(int map, int arrival)
    {
        if (!CanTravel)
            return;

        var travellers = NetworkUserList.users.Select(user => user.id).ToArray();
        pending = new Journey(map, arrival, ServerSetting.playerLimit, $"{NetSession.Current.Port}", travellers);
        NetworkChat.notification = "";
        // Where players keep their own saves the world's save leaves them out, and each player object saves itself only as
        // it goes, after the copying: what they carry now has to be in the store first.
        if (ServerSetting.save)
            WorldState.SavePlayers();
        NetworkTools.disconnect(isTransit: true, isRaid: false);
        foreach (var id in travellers)
            Savedata.CarryPlayer(id, map);
    }

    /// <summary>Hosts the destination, once the menu is back after the departure.</summary>
    internal static void Arrive()
    {
        if (pending is not { } journey)
            return;

        pending = null;
        // The old world saved its players as it went away; their things are on the destination now.
        if (journey.Map != ServerSetting.map)
            foreach (var id in journey.Travellers)
                Savedata.LeaveBehind(id);
        (ServerSetting.map, ServerSetting.transit) = (journey.Map, journey.Arrival);
        NetworkTools.host(journey.Players, journey.Port, "", isPublic: false, ip: "");
    }

    private sealed record Journey(int Map, int Arrival, int Players, string Port, string[] Travellers);
}
