/*
 * Keeps an item's id, amount and state in masked form: the property setters mask through Sneaky
 * and the getters unmask on each read. The constructors all assign through those properties, while
 * ToString and the string constructor exchange the plain values as text.
 */
namespace Quorzel;

/// <summary>One item whose id, amount and state stay masked in memory.</summary>
public struct ClientItem
{
    public const string ITEM_SPLITER = "<item-data>";

    /// <summary>
    /// Holds the masked number, so go through id instead: a plain value written here would still be
    /// unmasked on reading.
    /// </summary>
    public int realID;
    public int realAmount;
    public string realState = "";

    public ClientItem(int setID, int setAmount, string setState) => (id, amount, state) = (setID, setAmount, setState);

    /// <summary>With the state of a found item.</summary>
    public ClientItem(int setID, int setAmount)
        : this(setID, setAmount, ItemState.getState(setID, false)) { }

    public ClientItem(ServerItem item)
        : this(item.id, item.amount, item.state) { }

    /// <summary>Reads what <see cref="ToString"/> wrote.</summary>
    /// <exception cref="FormatException">The text is no item.</exception>
    public ClientItem(string newData)
    {
        // The parts 7, 2 and b give id 7, amount 2 and state b. Fewer than three parts, or an id
        // or amount that is no integer, throws before anything is assigned; parts after the third
        // are ignored.
        if (
            newData.Split(ITEM_SPLITER) is not [var idText, var amountText, var stateText, ..]
            || !int.TryParse(idText, out var readId)
            || !int.TryParse(amountText, out var readAmount)
        )
            throw new FormatException($"'{newData}' is no item.");

        (id, amount, state) = (readId, readAmount, stateText);
    }

    public static ClientItem Empty => new(ItemIds.None, 0, "");

    public int id
    {
        readonly get => Sneaky.expose(realID);
        set => realID = Sneaky.sneak(value);
    }

    public int amount
    {
        readonly get => Sneaky.expose(realAmount);
        set => realAmount = Sneaky.sneak(value);
    }

    public string state
    {
        readonly get => Sneaky.expose(realState);
        set => realState = Sneaky.sneak(value);
    }

    public void Clear() => this = Empty;

    public override readonly string ToString() => string.Join(ITEM_SPLITER, id, amount, state);
}
