/*
 * Photographs the menus of the title scene in a running game, each at its own time of day. Draw
 * first brings the game past its login scene, then walks through the wanted entries of Shots,
 * whose actions open one menu each. All entries share one studio, so each menu is closed before
 * the next is opened.
 */
namespace Quorzel.Gallery;

public sealed class MenusSheet : Sheet
{
    private const float Evening = 0.56f;

    private static readonly (string Name, float Day, Action Open)[] Shots =
    [
        ("title, morning", 0.12f, TitleUI.open),
        ("title, dusk", 0.585f, TitleUI.open),
        ("title, night", 0.8f, TitleUI.open),
        ("play", Evening, PlayUI.open),
        ("set-up", Evening, () => PlayUI.usedSingleplayer(new GuiFrame())),
        ("host", Evening, () => PlayUI.usedHost(new GuiFrame())),
        ("connect", Evening, ConnectUI.open),
        ("settings", Evening, SettingsUI.open),
        ("graphics", Evening, GraphicsUI.open),
        ("keys", Evening, KeysUI.open),
        ("language", Evening, LanguageUI.open),
        ("credits", Evening, CreditsUI.Open),
    ];

    public override string Name => "menus";
    public override string Description => "the screens of the title scene, in the running game";

    public override Texture Draw(string[] filters)
    {
        using var studio = new Studio(startsGame: true);
        // The guest can only be signed in once the login scene is current, so game time runs in
        // whole seconds until then.
        while (Scene.Current.Name != "login")
            studio.Run(1f);
        LoginData.Instance!.ContinueAsGuest();
        while (TitleUI.labelNews is null)
            studio.Run(1f);

        var sheet = new ContactSheet(columns: 2);
        foreach (var (name, day, open) in Shots.Where(shot => IsWanted(shot.Name, filters)))
        {
            TitleUI.DisableAll();
            open();
            // This also lets six seconds of game time pass between opening the menu and its
            // picture.
            studio.SetHour(day);
            // Taken before the caption is put together, because Cost reports on the latest
            // picture.
            var picture = studio.Screen();
            sheet.Add($"{name}: {studio.Cost}", picture);
        }
        return sheet.Compose();
    }
}
