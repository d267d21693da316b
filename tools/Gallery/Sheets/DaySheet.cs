/*
 * Photographs one outlook at a list of times of day, two cells to a row, setting the vision for
 * each entry's hat before its picture.
 */
namespace Quorzel.Gallery;

public sealed class DaySheet : Sheet
{
    /// <summary>
    /// The last two entries share the time 0.67, so only the hat sets them apart.
    /// </summary>
    private static readonly (string Name, float Day, int Hat)[] Hours =
    [
        ("dawn", 0.02f, 0),
        ("midday", 0.22f, 0),
        ("rain", 0.3f, 0),
        ("dusk", 0.585f, 0),
        ("night", 0.67f, 0),
        ("goggles", 0.67f, ItemIds.NightGoggles),
    ];

    public override string Name => "day";
    public override string Description => "one view of the island at each hour and in each weather";

    public override Texture Draw(string[] filters)
    {
        using var outlook = new Outlook();
        var sheet = new ContactSheet(columns: 2);
        foreach (var (name, day, hat) in Hours.Where(hour => IsWanted(hour.Name, filters)))
        {
            // Done for every entry, so that none keeps the vision of the one before.
            Sun.setVision(hat, on: false);
            sheet.Add(name, outlook.PictureAt(day));
        }
        return sheet.Compose();
    }
}
