using Quorzel.Mods;

namespace Quorzel;

/// <summary>Teaches content the inventory cells of items and grids, and the icons that are painted from item models.</summary>
public sealed class ItemContent : StageSetup
{
    public override void Prepare(Stage stage)
    {
        stage.Content.Binder.Teach(Cells.Read);
        stage.Content.Derive(ItemIcons.Folder, ItemIcons.Named);
        ItemTexts.English = () => ItemSheet.Rows.Select(row => (row.Key, row.Value.Name, row.Value.About));
    }
}
