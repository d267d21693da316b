using System.Globalization;

namespace Quorzel;

/// <summary>The skin catalogue: every family, and every row by its catalogue index. Made on first use, never changed.</summary>
public static class SkinsStat
{
    private static (SkinItem[] Items, SkinData[] Datas)? tables;

    public static SkinItem[] skinItems => Tables.Items;
    public static SkinData[] skinDatas => Tables.Datas;

    private static (SkinItem[] Items, SkinData[] Datas) Tables => tables ??= Build(Content.Table<SkinCatalogue>());

    /// <summary>The row of a catalogue index as text; null for one that is not an integer or lies outside the table.</summary>
    public static SkinItem? Row(string index) =>
        int.TryParse(index, NumberStyles.None, CultureInfo.InvariantCulture, out var row) ? Row(row) : null;

    public static SkinItem? Row(int index) => index >= 0 && index < skinItems.Length ? skinItems[index] : null;

    private static (SkinItem[], SkinData[]) Build(SkinCatalogue catalogue) =>
        (
            [.. catalogue.Rows.Select((row, index) => new SkinItem(row.Item, row.Family, index, row.Kind))],
            [
                .. catalogue.Families.Select(family => new SkinData(
                    family.Name,
                    family.Path,
                    family.Type,
                    family.Rarity,
                    family.About
                )),
            ]
        );
}
