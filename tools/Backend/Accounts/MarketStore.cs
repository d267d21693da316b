using Microsoft.Data.Sqlite;

namespace Quorzel.Backend;

/// <summary>
/// The market's lots, beside the accounts in the same database. Listing a lot and buying one each change the lot and
/// the accounts in one transaction, and each change names the value that it replaces: when any of them has moved
/// meanwhile, nothing is stored.
/// </summary>
public sealed class MarketStore
{
    private readonly AccountStore store;

    public MarketStore(AccountStore store)
    {
        this.store = store;
        using var database = store.Open();
        Run(
            database,
            """
            CREATE TABLE IF NOT EXISTS lots (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                owner_id INTEGER NOT NULL UNIQUE REFERENCES accounts(id),
                skin INTEGER NOT NULL,
                price INTEGER NOT NULL
            );
            """
        );
    }

    /// <summary>Every lot, oldest first.</summary>
    public IReadOnlyList<StoredLot> Lots() => Query("SELECT id, owner_id, skin, price FROM lots ORDER BY id");

    public StoredLot? Find(long id) =>
        Query("SELECT id, owner_id, skin, price FROM lots WHERE id = $id", ("$id", id)).SingleOrDefault();

    public StoredLot? FindByOwner(long ownerId) =>
        Query("SELECT id, owner_id, skin, price FROM lots WHERE owner_id = $id", ("$id", ownerId)).SingleOrDefault();

    /// <summary>Takes the skin out of the seller's inventory and offers it; false when either has changed meanwhile.</summary>
    public bool List(StoredAccount seller, string skins, int skin, long price)
    {
        using var database = store.Open();
        using var transaction = database.BeginTransaction();
        var isStored =
            ReplaceSkins(database, seller, skins)
            && Run(
                database,
                "INSERT OR IGNORE INTO lots (owner_id, skin, price) VALUES ($owner, $skin, $price)",
                ("$owner", seller.Id),
                ("$skin", skin),
                ("$price", price)
            ) == 1;
        return Finish(transaction, isStored);
    }

    /// <summary>
    /// Removes the lot, gives the buyer the new inventory and balance and the owner the new balance; false when the lot
    /// is gone or either account has changed meanwhile. A lot taken back names the same account twice.
    /// </summary>
    public bool Sell(
        StoredLot lot,
        StoredAccount buyer,
        string skins,
        long buyerBalance,
        StoredAccount owner,
        long ownerBalance
    )
    {
        using var database = store.Open();
        using var transaction = database.BeginTransaction();
        var isStored =
            Run(database, "DELETE FROM lots WHERE id = $id", ("$id", lot.Id)) == 1
            && ReplaceSkins(database, buyer, skins)
            && ReplaceBalance(database, buyer, buyerBalance)
            && (owner.Id == buyer.Id || ReplaceBalance(database, owner, ownerBalance));
        return Finish(transaction, isStored);
    }

    private static bool ReplaceSkins(SqliteConnection database, StoredAccount account, string skins) =>
        Replace(
            database,
            "UPDATE accounts SET skins = $value WHERE id = $id AND skins = $held",
            account.Id,
            account.Skins,
            skins
        );

    private static bool ReplaceBalance(SqliteConnection database, StoredAccount account, long balance) =>
        Replace(
            database,
            "UPDATE accounts SET balance = $value WHERE id = $id AND balance = $held",
            account.Id,
            account.Balance,
            balance
        );

    /// <summary>Sets a value of one account, if it still holds the value that was read.</summary>
    private static bool Replace(SqliteConnection database, string sql, long id, object held, object value) =>
        Run(database, sql, ("$id", id), ("$held", held), ("$value", value)) == 1;

    private static bool Finish(SqliteTransaction transaction, bool isStored)
    {
        if (isStored)
            transaction.Commit();
        else
            transaction.Rollback();
        return isStored;
    }

    private static int Run(SqliteConnection database, string sql, params (string Name, object Value)[] values)
    {
        using var command = AccountStore.Command(database, sql, values);
        return command.ExecuteNonQuery();
    }

    private List<StoredLot> Query(string sql, params (string Name, object Value)[] values)
    {
        using var database = store.Open();
        using var command = AccountStore.Command(database, sql, values);
        using var row = command.ExecuteReader();
        var lots = new List<StoredLot>();
        while (row.Read())
            lots.Add(new StoredLot(row.GetInt64(0), row.GetInt64(1), row.GetInt32(2), row.GetInt64(3)));
        return lots;
    }
}
