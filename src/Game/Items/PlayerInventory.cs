namespace Quorzel;

// TODO(items): the grids and their remote calls
public sealed class PlayerInventory : Component
{
    public const int HANDS = 0;
    public const int BACKPACK = 1;
    public const int SHIRT = 2;
    public const int PANTS = 3;
    public const int VEST = 4;
    public const int STORAGE = 5;
    public const int BAG = 6;
}
