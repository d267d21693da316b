/*
 * Photographs interface panels in two rounds that share the set of keys already seen. InUse
 * follows a tour of the running game and names the panels that are new at each stop. AsAuthored
 * then builds the templates and prints the panels that the tour never showed, stripped of game
 * code by Print. The order matters, because the second round depends on what the first has put
 * into the set.
 */
namespace Quorzel.Gallery;

public class ScreensSheet : Sheet
{
    public override string Name => "screens";
    public override string Description => $"every panel in the running game, at {ScreenSize.Width}×{ScreenSize.Height}";

    protected virtual (int Width, int Height) ScreenSize => (1280, 720);

    public override Texture Draw(string[] filters)
    {
        var seen = new HashSet<string>();
        // Spreading into a list finishes the whole tour here, so its studio is disposed before the
        // next stage is created and the set is complete before it is read.
        List<(string Caption, Texture Picture)> cells = [.. InUse(filters, seen)];
        using var stage = GameStage.Create(new StageOptions());
        cells.AddRange(AsAuthored(stage, filters, seen));
        // Makes the grid about square: 10 cells give 4 columns. The lower bound of 1 avoids a grid
        // without columns when nothing is wanted.
        var sheet = new ContactSheet(columns: (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, cells.Count))));
        cells.ForEach(cell => sheet.Add(cell.Caption, cell.Picture));
        return sheet.Compose();
    }

    /// <summary>Each caption ends with the panels that have not been seen before.</summary>
    private IEnumerable<(string, Texture)> InUse(string[] filters, HashSet<string> seen)
    {
        using var studio = new Studio(startsGame: true);
        studio.Stage.Get<InputSystem>().ScreenSize = ScreenSize;
        foreach (var stop in new ScreenTour(studio).Stops())
        {
            // Twice the fade time, so that panels have finished fading in or out.
            studio.Run(2f * ZizarovuPanel.FadeSeconds);
            var shown = Scene.Current.FindAll<ZizarovuPanel>().Where(IsOnShow).Select(panel => panel.GetKey());
            // Adding to the set is also the test for being new. It happens before the filter, so a
            // panel at an unwanted stop still counts as seen.
            var caption = string.Join("   ", [stop, .. shown.Where(seen.Add)]);
            if (IsWanted(caption, filters))
                yield return (caption, studio.Screen(ScreenSize.Width, ScreenSize.Height));
        }
    }

    /// <summary>The panels that the tour does not come by, with no game to fill them.</summary>
    private IEnumerable<(string, Texture)> AsAuthored(Stage stage, string[] filters, HashSet<string> seen)
    {
        stage.Get<InputSystem>().ScreenSize = ScreenSize;
        var canvas = new Entity("canvas").Add<Canvas>().Entity;
        var panels = stage
            .Content.Paths<Template>()
            .SelectMany(path => Content.Get<Template>(path).Build(parent: null).AllBelow<ZizarovuPanel>());
        // The set also keeps a panel that occurs in several templates from being printed twice.
        foreach (var panel in panels.Where(panel => seen.Add(panel.GetKey())))
        {
            var caption = $"as authored   {panel.GetKey()}";
            if (IsWanted(caption, filters))
                yield return (caption, Print(panel.Entity, canvas));
        }
    }

    /// <summary>
    /// A panel inside another counts only if the one above is shown as well. With none above, the
    /// comparison is null != false, which is true.
    /// </summary>
    private static bool IsOnShow(ZizarovuPanel panel) =>
        panel.IsShown && panel.Entity.Parent?.FindAbove<ZizarovuPanel>()?.IsShown != false;

    private static Texture Print(Entity original, Entity canvas)
    {
        // The holder is inactive while the copy is made and stripped, so that it becomes active
        // only without the game's components.
        var holder = new Entity("holder", canvas, isActive: false);
        var panel = original.Clone(holder);

        // The game's own components expect a running game.
        var ofTheGame = panel
            .AllBelow<Component>()
            .Where(each => each.GetType().Assembly != typeof(Component).Assembly);
        // Listed first, because destroying components while walking through them would change what
        // is being walked.
        ofTheGame.ToList().ForEach(component => component.DestroyNow());
        panel.IsActive = holder.IsActive = true;
        panel.Add<TranslatedCaptions>();
        panel.Find<CanvasGroup>()?.Show();

        var picture = new Texture(Screen.Width, Screen.Height);
        Array.Fill(picture.Pixels, Content.Palette.Colors["olive"].Pack());
        // The layout has to be up to date before the canvas is turned into drawing commands.
        CanvasSystem.Current.LayOut();
        CanvasPrinter.Print(CanvasSystem.Current.DrawScreen(), picture);
        // Otherwise this panel would still be on the canvas in the next picture.
        holder.DestroyNow();
        return picture;
    }
}
