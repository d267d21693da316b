namespace Quorzel;

/// <summary>One item on its way into a grid.</summary>
public sealed class ItemHelper(int id, int amount, string state)
{
    public int id = id;
    public int amount = amount;
    public string state = state;

    public ItemHelper()
        : this(0, 0, "") { }
}
