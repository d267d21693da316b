using Microsoft.Data.Sqlite;

namespace Quorzel.Backend;

/// <summary>The clans: a name, which no two share in any letter case, and the invite code by which others join.</summary>
public sealed class ClanStore
{
    private const int SqliteUniqueConstraint = 2067;

    private readonly AccountStore store;

    public ClanStore(AccountStore store)
    {
        this.store = store;
        Execute(
            """
            CREATE TABLE IF NOT EXISTS clans (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                name TEXT NOT NULL UNIQUE COLLATE NOCASE,
                invite TEXT NOT NULL UNIQUE,
                created_ms INTEGER NOT NULL
            );
            """
        );
    }

    /// <summary>The new clan's id, or null when the name or the invite is taken.</summary>
    public long? Create(string name, string invite, DateTimeOffset now)
    {
        using var database = store.Open();
        using var command = AccountStore.Command(
            database,
            "INSERT INTO clans (name, invite, created_ms) VALUES ($name, $invite, $now) RETURNING id",
            [("$name", name), ("$invite", invite), ("$now", now.ToUnixTimeMilliseconds())]
        );
        try
        {
            return (long)command.ExecuteScalar()!;
        }
        catch (SqliteException fault) when (fault.SqliteExtendedErrorCode == SqliteUniqueConstraint)
        {
            return null;
        }
    }

    /// <summary>The clan of that invite: its id and name.</summary>
    public (long Id, string Name)? FindByInvite(string invite)
    {
        using var database = store.Open();
        using var command = AccountStore.Command(
            database,
            "SELECT id, name FROM clans WHERE invite = $invite",
            [("$invite", invite)]
        );
        using var row = command.ExecuteReader();
        return row.Read() ? (row.GetInt64(0), row.GetString(1)) : null;
    }

    private void Execute(string sql)
    {
        using var database = store.Open();
        using var command = AccountStore.Command(database, sql, []);
        command.ExecuteNonQuery();
    }
}
