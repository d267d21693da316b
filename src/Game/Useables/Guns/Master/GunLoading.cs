namespace Quorzel;

/// <summary>
/// Moves ammunition and attachments between a gun and its owner's inventory, on the master. What goes in leaves the
/// inventory first, so that what comes out finds its place free.
/// </summary>
internal sealed class GunLoading(PlayerInventory inventory, Slot gun)
{
    /// <summary>In place of a grid: nothing goes in.</summary>
    public const int Nothing = -1;

    public Slot Slot => gun;
    public GunState State => GunState.Parse(gun.state);

    public void Write(GunState state)
    {
        gun.state = state.ToString();
        inventory.SyncGrid(gun.gridPosition.x);
    }

    public void Fit(GunMount mount, int grid, int index)
    {
        var (old, id) = (mount.FittedIn(State), ItemIds.None);
        if (inventory.GetItem(grid, index) is { } item && ItemType.getType(item.id) == mount.Type)
        {
            id = item.id;
            inventory.DeleteItem(grid, index);
        }

        Write(mount.Fit(State, id));
        inventory.TryAddItem(old, 1);
        inventory.SyncGrid(grid);
    }

    /// <summary>Loads a magazine, or one more loose cartridge. False for the pointless swap of one full magazine for another.</summary>
    public bool Load(int grid, int index)
    {
        if (grid == Nothing)
        {
            Exchange(ItemIds.None, rounds: 0);
            return true;
        }

        if (inventory.GetItem(grid, index) is { } item && AmmoStats.getGunCompatible(gun.id, item.id))
        {
            var state = State;
            var isFull = item.id == state.Ammunition && state.Rounds >= AmmoStats.getCapacity(gun.id, item.id);
            if (isFull && item.amount == state.Rounds + 1)
                return false;

            if (ItemType.IsMagazine(item.id))
                LoadMagazine(item, grid, index);
            else if (!isFull)
                LoadCartridge(item.id, grid, index);
        }

        inventory.SyncGrid(grid);
        return true;
    }

    private void LoadMagazine(Slot magazine, int grid, int index)
    {
        inventory.DeleteItem(grid, index);
        Exchange(magazine.id, magazine.amount - 1);
    }

    private void LoadCartridge(int id, int grid, int index)
    {
        inventory.UseItem(grid, index);
        if (id == State.Ammunition)
            Write(State with { Rounds = State.Rounds + 1 });
        else
            Exchange(id, rounds: 1);
    }

    private void Exchange(int ammunition, int rounds)
    {
        var old = State;
        Write(old with { Ammunition = ammunition, Rounds = rounds });
        inventory.TryAddItem(old.Ammunition, old.IsLoose ? old.Rounds : old.Rounds + 1, "");
    }
}
