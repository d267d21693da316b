/*
 * Shows gun skins in the player's hands, with the skin's icon stamped in the corner. Rows picks
 * the catalogue rows, and Draw puts each in the shared Worn object that the skins manager reads,
 * hands over the matching gun and takes the picture.
 */
namespace Quorzel.Gallery;

public sealed class SkinsSheet : Sheet
{
    private const int SheetWidth = 1920;
    private const int Columns = 4;
    private const int ShownGun = 7009;

    public override string Name => "skins";

    public override string Description =>
        "each skin family on a gun in the hands, with its icon; with TEXT, every catalogue row whose name contains it";

    public override Texture Draw(string[] filters)
    {
        using var armoury = new Armoury();
        var worn = new Worn();
        SkinsManager.Equipped = worn;
        var sheet = new ContactSheet(Columns);
        foreach (var row in Rows(filters))
        {
            // Set before Hold, so that the gun is already in its skin when it is taken in hand.
            worn.Packed = "," + row.index;
            armoury.Hold(row.itemId);
            var screen = armoury.Screen(SheetWidth / Columns);
            Stamp(screen, Content.Get<Texture>(row.GetSkinData().IconPath));
            sheet.Add($"{row.index} {row.DisplayName} ({row.GetSkinData().rarity})", screen);
        }
        return sheet.Compose();
    }

    /// <summary>Without filters, one row of each family that dresses a gun, on the rifle where the family has one.</summary>
    private static IEnumerable<SkinItem> Rows(string[] filters)
    {
        var guns = SkinsStat.skinItems.Where(row => HeldItems.IsGun(row.itemId));
        if (filters.Length > 0)
            return guns.Where(row => IsWanted($"{row.index} {row.DisplayName}", filters));

        // Rows with the same skinId form a family; one without a row for the shown gun is
        // represented by its first.
        return guns.GroupBy(row => row.skinId)
            .Select(family => family.FirstOrDefault(row => row.itemId == ShownGun) ?? family.First());
    }

    /// <summary>
    /// Blends by the icon's alpha: at 0.5 a pixel ends halfway between screen and icon. Nothing is
    /// clipped, so the icon and its margin of 8 pixels must fit in the screen.
    /// </summary>
    private static void Stamp(Texture screen, Texture icon)
    {
        for (var y = 0; y < icon.Height; y++)
        for (var x = 0; x < icon.Width; x++)
            if (icon[x, y] is { A: > 0f } color)
                screen[x + 8, y + 8] = screen[x + 8, y + 8].LerpTo(color with { A = 1f }, color.A);
    }

    /// <summary>
    /// One instance stays registered while its text changes from row to row.
    /// </summary>
    private sealed class Worn : IEquippedSkins
    {
        public string Packed { get; set; } = "";
    }
}
