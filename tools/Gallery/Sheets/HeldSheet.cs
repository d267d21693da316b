/*
 * Photographs every item that can be held, as seen on screen in the hands, and each gun a second
 * time while aimed. Draw picks and captions the items first, because their number decides the
 * columns and so the width of each picture.
 */
namespace Quorzel.Gallery;

public sealed class HeldSheet : Sheet
{
    private const int SheetWidth = 1920;

    public override string Name => "held";
    public override string Description => "every item that can be held, in the hands, and every gun aimed";

    public override Texture Draw(string[] filters)
    {
        using var armoury = new Armoury();
        GraphicsSettings.hud = false;
        var items = ItemSheet
            .Rows.Keys.Where(ItemEquipable.getEquipable)
            .Select(id => (Id: id, Caption: $"{id} {ItemName.getName(id)} ({ItemSheet.Find(id)!.Held})"))
            .Where(item => IsWanted(item.Caption, filters))
            .ToList();
        // An even number from 2 to 8: 18 items give 2 * 3 = 6 columns, each 320 wide, and 50 give
        // 10, cut to 8. With no items the lower bound keeps the division by columns valid.
        var columns = Math.Clamp(2 * (int)MathF.Sqrt(items.Count / 2f), 2, 8);
        var sheet = new ContactSheet(columns);
        foreach (var (id, caption) in items)
        {
            armoury.Hold(id);
            sheet.Add(caption, armoury.Screen(SheetWidth / columns));
            if (!HeldItems.IsGun(id))
                continue;

            // Aims the gun that Hold has just put in the hands, so its two cells come one after
            // the other.
            armoury.Aim();
            sheet.Add($"{id} aimed", armoury.Screen(SheetWidth / columns));
        }
        return sheet.Compose();
    }
}
