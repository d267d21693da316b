/*
 * Draws a contact sheet of item icons, one cell for each row of the item table that passes the
 * filters.
 */
namespace Quorzel.Gallery;

public sealed class ItemsSheet : Sheet
{
    private const int Columns = 12;

    public override string Name => "items";
    public override string Description => "the icon of every item, with its id and name";

    public override Texture Draw(string[] filters)
    {
        using var stage = GameStage.Create(new StageOptions());
        var sheet = new ContactSheet(Columns);
        foreach (var (id, row) in ItemSheet.Rows)
        {
            // The pattern matches any string, so it serves only to name the caption that is both
            // filtered on and printed.
            if ($"{id} {row.Name}" is var caption && IsWanted(caption, filters))
                sheet.Add(caption, ItemIcons.Square(id));
        }
        return sheet.Compose();
    }
}
