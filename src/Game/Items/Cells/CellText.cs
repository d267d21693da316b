/*
 * Turns a cell table into one line of text and back. Write puts out three size fields and then one
 * record per cell; Read takes them in the same order and passes each record through ReadCell,
 * which sends guns on to CheckedGun. Both sides must agree on field order and separators, or saved
 * text no longer reads back.
 */
namespace Quorzel;

/// <summary>The text in which the cell inventory is saved: width, height and capacity, then every cell row by row.</summary>
internal static class CellText
{
    private const int MostColumns = 5;
    private const int MostRows = 15;
    private const int MostGrams = 20000;
    private const int HeadFields = 3;
    private const int GunFields = 8;

    public static string Write(ClientItem[,] cells, int capacity)
    {
        var (width, height) = (cells.GetLength(0), cells.GetLength(1));
        // The index runs along a row before it moves down: in a table 5 wide, 7 is column 2, row
        // 1.
        var records = Enumerable.Range(0, width * height).Select(i => cells[i % width, i / width]);
        return $"{width};{height};{capacity};"
            + string.Concat(records.Select(cell => $"{cell.id}:{cell.amount}:{cell.state}:;"));
    }

    /// <summary>Sizes, stacks and cartridges are cut to what a player can have; records beyond the table are left out.</summary>
    public static (int Width, int Height, int Capacity, ClientItem[] Cells) Read(string serial)
    {
        var records = Packer.unpack(serial, ';');
        var width = Math.Clamp(int.Parse(records[0]), 0, MostColumns);
        var height = Math.Clamp(int.Parse(records[1]), 0, MostRows);
        var capacity = Math.Clamp(int.Parse(records[2]), 0, MostGrams);
        // Fewer records than cells give a shorter array, and a width or height of 0 gives an empty
        // one.
        return (width, height, capacity, [.. records.Skip(HeadFields).Take(width * height).Select(ReadCell)]);
    }

    private static ClientItem ReadCell(string record)
    {
        var fields = Packer.unpack(record, ':');
        var cell = new ClientItem(int.Parse(fields[0]), int.Parse(fields[1]), fields[2]);
        if (ItemStackable.getStackable(cell.id))
            cell.amount = Math.Min(cell.amount, ItemStackable.MaxStack(cell.id));
        else if (ItemType.IsMagazine(cell.id))
            cell.amount = Math.Min(cell.amount, ItemAmount.getAmount(cell.id));
        else if (ItemType.getType(cell.id) == ItemType.Gun)
            return CheckedGun(cell);
        return cell;
    }

    private static ClientItem CheckedGun(ClientItem gun)
    {
        var fields = Packer.unpack(gun.state, '_');
        // A gun whose state has fewer than eight fields is dropped whole, and its cell becomes
        // empty.
        if (fields.Length < GunFields)
            return ClientItem.Empty;

        var isLoadedRight =
            int.TryParse(fields[0], out var cartridges)
            && int.TryParse(fields[1], out var magazine)
            && AmmoStats.getGunCompatible(gun.id, magazine)
            && cartridges <= AmmoStats.getCapacity(gun.id, magazine);
        // Cartridges that do not parse, suit the gun or fit its magazine are set to zero, while
        // the gun and its other fields stay.
        if (!isLoadedRight)
            fields[0] = "0";
        return gun with { state = string.Join('_', fields[..GunFields]) + '_' };
    }
}
