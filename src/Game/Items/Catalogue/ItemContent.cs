using Quorzel.Mods;

namespace Quorzel;

/// <summary>Teaches content the inventory cells of items and grids, and the icons that are painted from item models.</summary>
public sealed class ItemContent : ContentSetup
{
    public override void Teach(ContentCatalog content)
    {
        content.Binder.Teach(Cells.Read);
        content.Derive(ItemIcons.Folder, ItemIcons.Named);
        ItemTexts.English = () => ItemSheet.Rows.Select(row => (row.Key, row.Value.Name, row.Value.About));
    }
}
