namespace Quorzel;

/// <summary>The starting kit that the menu hands to a game, paid from the bank when a new character takes it.</summary>
public static class Loadout
{
    /// <summary>The items that the menu has handed to the game about to start, not paid for yet.</summary>
    public static List<ClientItem> loadoutItems = [];

    /// <summary>Raised once the kit has been taken and paid for; the menu forgets its choice.</summary>
    public static event Action? onCollected;

    /// <summary>A kit costs half the traders' price.</summary>
    public static int PriceOf(ClientItem item) => ItemCost.GetCost(item.id) / 2;

    public static int PriceOf(IEnumerable<ClientItem> items) => items.Sum(PriceOf);

    /// <summary>For the local player's new character: pays for the items that were handed over, and gives them once.</summary>
    public static List<ClientItem> Collect()
    {
        var items = loadoutItems;
        loadoutItems = [];
        Bank.Money -= PriceOf(items);
        onCollected?.Invoke();
        return items;
    }
}
