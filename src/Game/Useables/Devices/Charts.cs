/*
 * Named prints a map's picture when it is first asked for, as the source that ChartContent
 * registers for the folder, and PaperWith wraps a chart from content in a material. Both keep what
 * they make in dictionaries, so a later request for the same name gets the same object.
 */
namespace Quorzel;

/// <summary>Makes the chart of each map that comes with the game out of its picture: faded onto paper, with a grid.</summary>
public sealed class Charts : StageSystem
{
    public const string Folder = "Textures/Charts/";

    private const int Squares = 8;
    private const float InkGain = 1.7f;
    private const float Fading = 0.2f;
    private const float GridShade = 0.78f;

    private static readonly Color Paper = new(0.87f, 0.83f, 0.71f);

    /// <summary>Keeps the sheet legible against the sun.</summary>
    private static readonly Color Sheen = new(0.13f, 0.11f, 0.06f);

    /// <summary>
    /// Holds null for a map without a picture, so that its file is looked for only once.
    /// </summary>
    private readonly Dictionary<string, Texture?> printed = [];
    private readonly Dictionary<string, Material> sheets = [];

    internal static Texture? Named(string map)
    {
        var printed = Stage.Current.Get<Charts>().printed;
        if (!printed.TryGetValue(map, out var chart))
            printed[map] = chart = ShippedMaps.Read(map, MapPicture.FileName) is { } file
                ? Print(Png.Decode(file)!)
                : null;
        return chart;
    }

    internal Material PaperWith(string chart)
    {
        if (!sheets.TryGetValue(chart, out var sheet))
            sheets[chart] = sheet = new Material { Texture = Content.Get<Texture>(chart), Emission = Sheen };
        return sheet;
    }

    /// <summary>
    /// Draws into the picture it is given and returns that same texture, so the caller must not
    /// need the plain picture afterwards.
    /// </summary>
    private static Texture Print(Texture picture)
    {
        // A picture 1024 pixels wide gives squares of 128, with a line at 0, 128, 256 and so on in
        // both directions.
        var square = picture.Width / Squares;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var ink = picture[x, y].Shaded(InkGain).LerpTo(Paper, Fading);
                picture[x, y] = x % square == 0 || y % square == 0 ? ink.Shaded(GridShade) : ink;
            }
        }
        picture.Repeats = false;
        return picture;
    }
}
