using Quorzel.Mods;

namespace Quorzel;

/// <summary>Teaches content the inventory cells of items and grids, the icons that are painted from item models, and the crops that seeds grow into.</summary>
public sealed class ItemContent : StageSetup
{
    public override void Prepare(Stage stage)
    {
        stage.Content.Binder.Teach(Cells.Read);
        stage.Content.Derive(ItemIcons.Folder, ItemIcons.Named);
        Looks.Seeds = () => HarvestStats.Seeds;
        ItemTexts.English = () => ItemSheet.Rows.Select(row => (row.Key, row.Value.Name, row.Value.About));
    }
}
