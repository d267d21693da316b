namespace Quorzel;

// TODO(things): the panel of crates, storages and notes. Its crate container has a child "Grid" of the base Inventory/Grid.
public sealed class InteractUI
{
    public static bool state { get; private set; }
    public static Entity? crateContainer { get; set; }

    public static void open() => state = true;

    public static void close() => state = false;
}
