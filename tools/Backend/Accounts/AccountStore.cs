/*
 * Keeps accounts and their recovery codes in one SQLite file, whose tables the constructor creates
 * before other methods can use them. The object holds only a connection string: each call opens
 * its own connection and disposes of it. Account lookups go through Query, which turns a row into
 * a StoredAccount, while guarded changes go through Execute, whose row count tells whether they
 * took hold. The clan, market and session stores reach the same database through Open and Command.
 */
using Microsoft.Data.Sqlite;

namespace Quorzel.Backend;

/// <summary>
/// The accounts in SQLite. Every statement takes its values as parameters. A change of skins or balance names the value
/// that it replaces, so that of two requests built on the same read only the first is stored.
/// </summary>
public sealed class AccountStore
{
    public const string FileName = "accounts.db";

    /// <summary>
    /// Query reads these columns by position, 0 to 8, so a change of order here needs the same
    /// change there.
    /// </summary>
    private const string Columns =
        "id, email, username, password_hash, skins, balance, created_ms, last_reward_ms, has_gold_skins";

    /// <summary>
    /// Compared with the extended error code, because the primary code is the same for every kind
    /// of constraint failure.
    /// </summary>
    private const int SqliteUniqueConstraint = 2067;

    private readonly string connection;

    public AccountStore(string folder)
    {
        var path = Path.Combine(folder, FileName);
        // An empty file is a valid new database. It is written through PrivateFile first, as
        // SQLite would otherwise create the file itself on opening; an existing database is left
        // alone.
        if (!File.Exists(path))
            PrivateFile.Write(path, []);
        connection = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
        }.ToString();
        // Runs at each construction and leaves existing tables as they are, so a column added to
        // this text does not reach a database that already has the table. With account_id as its
        // primary key, recoveries holds at most one row for an account.
        Execute(
            """
            CREATE TABLE IF NOT EXISTS accounts (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                email TEXT NOT NULL UNIQUE COLLATE NOCASE,
                username TEXT NOT NULL,
                password_hash TEXT NOT NULL,
                skins TEXT NOT NULL DEFAULT '',
                balance INTEGER NOT NULL,
                created_ms INTEGER NOT NULL,
                last_reward_ms INTEGER,
                has_gold_skins INTEGER NOT NULL DEFAULT 0
            );
            CREATE TABLE IF NOT EXISTS recoveries (
                account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
                code_hash TEXT NOT NULL,
                expires_ms INTEGER NOT NULL,
                tries_left INTEGER NOT NULL
            );
            """
        );
    }

    /// <summary>
    /// The column's NOCASE collation applies to this comparison too, so ANN@x finds ann@x; it folds
    /// ASCII letters only.
    /// </summary>
    public StoredAccount? FindByEmail(string email) =>
        Query($"SELECT {Columns} FROM accounts WHERE email = $email", ("$email", email));

    public StoredAccount? FindById(long id) => Query($"SELECT {Columns} FROM accounts WHERE id = $id", ("$id", id));

    /// <summary>The new account's id, or null when the e-mail address has one already.</summary>
    public long? Create(string email, string userName, string passwordHash, long balance, DateTimeOffset now)
    {
        try
        {
            // RETURNING makes the insert yield the new id as its one value, which SQLite hands
            // over as a long. The columns not named start as no skins, no last reward and no Gold
            // skins.
            return (long)
                Scalar(
                    """
                    INSERT INTO accounts (email, username, password_hash, balance, created_ms)
                    VALUES ($email, $username, $hash, $balance, $now) RETURNING id
                    """,
                    ("$email", email),
                    ("$username", userName),
                    ("$hash", passwordHash),
                    ("$balance", balance),
                    ("$now", now.ToUnixTimeMilliseconds())
                )!;
        }
        catch (SqliteException fault) when (fault.SqliteExtendedErrorCode == SqliteUniqueConstraint)
        {
            // The e-mail address is the only UNIQUE column that this insert sets, so this code
            // means that it is taken; other faults go on to the caller.
            return null;
        }
    }

    /// <summary>
    /// True only when the balance still equals held. If two requests both read 100 and write 70 and
    /// 40, the first changes one row; the second looks for 100, finds 70, changes none and gets
    /// false. The skins methods below work the same way.
    /// </summary>
    public bool ReplaceBalance(long id, long held, long balance) =>
        Execute(
            "UPDATE accounts SET balance = $balance WHERE id = $id AND balance = $held",
            ("$id", id),
            ("$held", held),
            ("$balance", balance)
        ) == 1;

    /// <summary>Stores the skins with the four Gold rows added, once in an account's life.</summary>
    public bool GiveGoldSkins(long id, string held, string skins) =>
        Execute(
            "UPDATE accounts SET skins = $skins, has_gold_skins = 1 WHERE id = $id AND skins = $held AND has_gold_skins = 0",
            ("$id", id),
            ("$held", held),
            ("$skins", skins)
        ) == 1;

    /// <summary>Stores the skins after a case was opened.</summary>
    public bool ReplaceSkins(long id, string held, string skins) =>
        Execute(
            "UPDATE accounts SET skins = $skins WHERE id = $id AND skins = $held",
            ("$id", id),
            ("$held", held),
            ("$skins", skins)
        ) == 1;

    /// <summary>Stores the skins with a reward for play time added, and when it was given.</summary>
    public bool GivePlayTimeReward(long id, string held, string skins, DateTimeOffset now) =>
        Execute(
            "UPDATE accounts SET skins = $skins, last_reward_ms = $now WHERE id = $id AND skins = $held",
            ("$id", id),
            ("$held", held),
            ("$skins", skins),
            ("$now", now.ToUnixTimeMilliseconds())
        ) == 1;

    public void ReplacePassword(long id, string passwordHash)
    {
        Execute("UPDATE accounts SET password_hash = $hash WHERE id = $id", ("$id", id), ("$hash", passwordHash));
        // A pending code ends with the password change, so it cannot be used to choose another
        // one.
        Execute("DELETE FROM recoveries WHERE account_id = $id", ("$id", id));
    }

    /// <summary>Puts a new recovery code in place of any earlier one.</summary>
    public void StartRecovery(long id, string codeHash, DateTimeOffset expires, int tries) =>
        Execute(
            """
            INSERT OR REPLACE INTO recoveries (account_id, code_hash, expires_ms, tries_left)
            VALUES ($id, $hash, $expires, $tries)
            """,
            ("$id", id),
            ("$hash", codeHash),
            ("$expires", expires.ToUnixTimeMilliseconds()),
            ("$tries", tries)
        );

    /// <summary>The recovery under way for the account: its code's digest, when it expires and how many tries are left.</summary>
    public (string CodeHash, DateTimeOffset Expires, int TriesLeft)? FindRecovery(long id)
    {
        using var database = Open();
        using var command = Command(
            database,
            "SELECT code_hash, expires_ms, tries_left FROM recoveries WHERE account_id = $id",
            [("$id", id)]
        );
        using var row = command.ExecuteReader();
        // An expired or used-up recovery is returned as well; RecoveryMail.Accepts judges the time
        // and the tries.
        return row.Read()
            ? (row.GetString(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1)), row.GetInt32(2))
            : null;
    }

    /// <summary>
    /// Subtracts inside the statement rather than from a value read earlier, so wrong codes sent at
    /// the same time each count. Without a recovery it changes no row.
    /// </summary>
    public void SpendRecoveryTry(long id) =>
        Execute("UPDATE recoveries SET tries_left = tries_left - 1 WHERE account_id = $id", ("$id", id));

    /// <summary>
    /// Gives the first row or null. Both callers filter on a unique column, so there is never a
    /// second row to lose.
    /// </summary>
    private StoredAccount? Query(string sql, params (string Name, object Value)[] values)
    {
        using var database = Open();
        using var command = Command(database, sql, values);
        using var row = command.ExecuteReader();
        if (!row.Read())
            return null;

        // The last reward may be NULL and must be tested before it is read; the Gold flag is
        // stored as 0 or 1.
        return new StoredAccount(
            row.GetInt64(0),
            row.GetString(1),
            row.GetString(2),
            row.GetString(3),
            row.GetString(4),
            row.GetInt64(5),
            DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(6)),
            row.IsDBNull(7) ? null : DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(7)),
            row.GetInt64(8) != 0
        );
    }

    /// <summary>
    /// Gives the number of rows changed, which the guarded updates compare with 1.
    /// </summary>
    private int Execute(string sql, params (string Name, object Value)[] values)
    {
        using var database = Open();
        using var command = Command(database, sql, values);
        return command.ExecuteNonQuery();
    }

    private object? Scalar(string sql, params (string Name, object Value)[] values)
    {
        using var database = Open();
        using var command = Command(database, sql, values);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// The caller owns the open connection and must dispose of it. MarketStore keeps one across
    /// several statements to hold them in one transaction.
    /// </summary>
    internal SqliteConnection Open()
    {
        var database = new SqliteConnection(connection);
        database.Open();
        return database;
    }

    /// <summary>
    /// The names must match the placeholders in the SQL, '$' included. CreateCommand takes over the
    /// transaction open on the connection, so the market's statements join theirs without passing
    /// it.
    /// </summary>
    internal static SqliteCommand Command(SqliteConnection database, string sql, (string Name, object Value)[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value);
        return command;
    }
}
