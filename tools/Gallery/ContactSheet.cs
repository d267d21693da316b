/*
 * Gathers captioned pictures and composes them into one sheet, row by row in the order they were
 * added. All cells have one size, that of the widest and the highest picture, so smaller ones sit
 * at the top left of theirs. Compose paints the background, then pastes each picture and prints
 * its caption below it.
 */
namespace Quorzel.Gallery;

/// <summary>Lays pictures out in rows, each with its caption.</summary>
public sealed class ContactSheet(int columns)
{
    private const int Gap = 4;
    private const int CaptionHeight = 18;

    private static readonly Color Ground = new(0.42f, 0.45f, 0.48f);

    private readonly List<(string Caption, Texture Picture)> cells = [];

    public void Add(string caption, Texture picture) => cells.Add((caption, picture));

    public Texture Compose()
    {
        // The gap belongs to each cell's right and bottom side, and one more is added at the
        // sheet's left and top. Without cells the sheet is 4 by 4 pixels.
        var width = cells.Select(cell => cell.Picture.Width).DefaultIfEmpty().Max() + Gap;
        var height = cells.Select(cell => cell.Picture.Height).DefaultIfEmpty().Max() + CaptionHeight + Gap;
        var rows = cells.Chunk(columns).ToList();
        var sheet = new Texture(width * Math.Min(columns, cells.Count) + Gap, height * rows.Count + Gap);
        Array.Fill(sheet.Pixels, Ground.Shaded(0.4f).Pack());
        foreach (var (index, cell) in cells.Index())
        {
            // With 3 columns and pictures 100 wide, cell 4 falls in column 1 of row 1, at left = 4
            // + 1 * 104 = 108.
            var (left, top) = (Gap + index % columns * width, Gap + index / columns * height);
            Paste(cell.Picture, sheet, left, top);
            CanvasPrinter.Caption(
                sheet,
                new Rect(left, top + cell.Picture.Height, width - Gap, CaptionHeight),
                cell.Caption
            );
        }
        return sheet;
    }

    private static void Paste(Texture picture, Texture sheet, int left, int top)
    {
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
                sheet[left + x, top + y] = Ground.LerpTo(picture[x, y] with { A = 1f }, picture[x, y].A);
        }
    }
}
