namespace Quorzel;

/// <summary>
/// What a cell inventory holds as it is loaded, on the master: what its save held, or for a new character the bare table
/// with the starting kit (and the tutorial's own kit).
/// </summary>
internal sealed class CellStock(Inventory inventory, CellTable table)
{
    /// <param name="serial">A saved text, or empty for a new character.</param>
    public void Fill(string serial)
    {
        if (serial == "")
            StartAnew();
        else
            Restore(serial);
    }

    private void StartAnew()
    {
        inventory.resize(
            BagSize.getWidth(BagSize.NoGrid),
            BagSize.getHeight(BagSize.NoGrid),
            BagSize.getCapacity(BagSize.NoGrid)
        );
        if (ServerSetting.IsTutorial)
        {
            inventory.tryAddItem(ItemIds.AssaultRifle, 1, $"30_{ItemIds.CurvedMagazine}_-1_-1_-1_1_y_1_");
            inventory.tryAddItem(ItemIds.Rag, 5);
            inventory.tryAddItem(ItemIds.Splint, 1);
        }
        InventorySave
            .TakeStartingKit(inventory.Get<RpcView>().IsMine)
            .ForEach(item => inventory.tryAddItem(item.id, item.amount, item.state));
    }

    private void Restore(string serial)
    {
        var saved = CellText.Read(serial);
        inventory.resize(saved.Width, saved.Height, saved.Capacity);
        foreach (var (index, cell) in saved.Cells.Index())
        {
            var (x, y) = (index % inventory.width, index / inventory.width);
            table.Put(x, y, cell);
            inventory.syncItem(x, y);
            table.Weigh(CellRules.WeightOf(cell));
        }
    }
}
