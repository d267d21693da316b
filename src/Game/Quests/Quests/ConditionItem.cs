namespace Quorzel;

/// <summary>A stack that the player must carry: at least so many of one item, in one slot.</summary>
public sealed class ConditionItem
{
    public int id = -1;
    public int amount;

    /// <summary>Carried along with the quest, but not compared.</summary>
    public string? state;
}
