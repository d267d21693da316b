/*
 * Holds the ban list in memory and rewrites the whole stored string on each change; NetworkHandler
 * loads it as it starts, and Admission matches newcomers against its ids.
 */
namespace Quorzel;

/// <summary>The accounts that may not join this host, stored as "name:id:;" for each.</summary>
public static class NetworkBans
{
    private const string Key = "bans";

    public static readonly List<NetworkBanned> bans = [];

    public static void ban(string name, string id)
    {
        // A name "a:b;c" is kept as "a_b_c", since a separator inside it would shift the fields
        // that load reads.
        bans.Add(new NetworkBanned(WithoutSeparators(name), WithoutSeparators(id)));
        save();
    }

    public static void unban(int index)
    {
        bans.RemoveAt(index);
        save();
    }

    public static void save() =>
        SettingsStore.SetString(Key, string.Concat(bans.Select(ban => $"{ban.name}:{ban.id}:;")));

    public static void load()
    {
        // Each NetworkHandler that starts loads again, and without this the bans would double.
        bans.Clear();
        foreach (var record in Packer.unpack(SettingsStore.GetString(Key), ';'))
        {
            if (Packer.unpack(record, ':') is [var name, var id, ..])
                bans.Add(new NetworkBanned(name, id));
        }
    }

    private static string WithoutSeparators(string text) => text.Replace(':', '_').Replace(';', '_');
}
