/*
 * Photographs the title screen of a running game at several times of day, with the drawing cost of
 * each picture in its caption.
 */
namespace Quorzel.Gallery;

public sealed class TitleSheet : Sheet
{
    private static readonly (string Name, float Day)[] Hours =
    [
        ("morning", 0.12f),
        ("evening", 0.56f),
        ("dusk", 0.585f),
        ("night", 0.8f),
    ];

    public override string Name => "title";
    public override string Description => "the title screen through the day";

    public override Texture Draw(string[] filters)
    {
        // EnterAsGuest returns the studio it was called on, so the using still disposes the right
        // one.
        using var studio = new Studio(startsGame: true).EnterAsGuest();
        var sheet = new ContactSheet(columns: 2);
        foreach (var (name, day) in Hours.Where(hour => IsWanted(hour.Name, filters)))
        {
            studio.SetHour(day);
            // Has to come before the caption, whose Cost refers to the latest picture.
            var picture = studio.Screen();
            sheet.Add($"{name}: {studio.Cost}", picture);
        }
        return sheet.Compose();
    }
}
