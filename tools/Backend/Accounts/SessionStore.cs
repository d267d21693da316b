using System.Security.Cryptography;
using System.Text;

namespace Quorzel.Backend;

/// <summary>
/// The proofs that a login hands out, so that a later request shows which account sends it. Only their SHA-256 digests
/// are kept. A proof lasts <see cref="LifetimeHours"/> from its last use; a new password ends all of an account's proofs.
/// </summary>
public sealed class SessionStore
{
    public const int LifetimeHours = 24;

    private const int TokenBytes = 32;

    private readonly AccountStore store;

    public SessionStore(AccountStore store)
    {
        this.store = store;
        Execute(
            """
            CREATE TABLE IF NOT EXISTS sessions (
                token_hash TEXT PRIMARY KEY,
                account_id INTEGER NOT NULL REFERENCES accounts(id),
                expires_ms INTEGER NOT NULL
            );
            """
        );
    }

    /// <summary>
    /// The proof for the answer to a login: the one that the request brought when it is the account's and still good,
    /// else a new one.
    /// </summary>
    public string Renew(long accountId, string presented, DateTimeOffset now)
    {
        if (presented != "" && AccountOf(presented, now) == accountId)
            return presented;

        Execute("DELETE FROM sessions WHERE expires_ms <= $now", ("$now", now.ToUnixTimeMilliseconds()));
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(TokenBytes));
        Execute(
            "INSERT INTO sessions (token_hash, account_id, expires_ms) VALUES ($hash, $id, $expires)",
            ("$hash", Digest(token)),
            ("$id", accountId),
            ("$expires", Expiry(now))
        );
        return token;
    }

    /// <summary>The account whose good proof this is, which then lasts anew; null for none, a stale or a made-up one.</summary>
    public long? AccountOf(string token, DateTimeOffset now)
    {
        if (token == "")
            return null;

        using var database = store.Open();
        using var command = AccountStore.Command(
            database,
            """
            UPDATE sessions SET expires_ms = $expires
            WHERE token_hash = $hash AND expires_ms > $now RETURNING account_id
            """,
            [("$hash", Digest(token)), ("$now", now.ToUnixTimeMilliseconds()), ("$expires", Expiry(now))]
        );
        return command.ExecuteScalar() is long id ? id : null;
    }

    public void EndAll(long accountId) => Execute("DELETE FROM sessions WHERE account_id = $id", ("$id", accountId));

    private static long Expiry(DateTimeOffset now) => now.AddHours(LifetimeHours).ToUnixTimeMilliseconds();

    private static string Digest(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private void Execute(string sql, params (string Name, object Value)[] values)
    {
        using var database = store.Open();
        using var command = AccountStore.Command(database, sql, values);
        command.ExecuteNonQuery();
    }
}
