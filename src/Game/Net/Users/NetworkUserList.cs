namespace Quorzel;

/// <summary>The players in the game, in the order in which they joined. A search gives null or -1 when it finds nobody.</summary>
public static class NetworkUserList
{
    public static readonly List<NetworkUser> users = [];

    public static NetworkUser? getUserFromPlayer(NetworkConnection player) => At(getIndexFromPlayer(player));

    public static Entity? getModelFromPlayer(NetworkConnection player) => getUserFromPlayer(player)?.model;

    /// <summary>A component of that connection's player object.</summary>
    public static T? Find<T>(NetworkConnection player)
        where T : class => getModelFromPlayer(player)?.Get<T>();

    public static NetworkUser? getUserFromID(string id) => At(getIndexFromID(id));

    public static NetworkUser? getUserFromOddID(string id) => getUserFromID(id);

    public static int getIndexFromPlayer(NetworkConnection player)
    {
        for (var i = 0; i < users.Count; i++)
        {
            if (users[i].player == player)
                return i;
        }
        return -1;
    }

    public static int getIndexFromID(string id) => users.FindIndex(user => user.id == id);

    private static NetworkUser? At(int index) => index < 0 ? null : users[index];
}
