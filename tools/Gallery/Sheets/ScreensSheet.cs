namespace Quorzel.Gallery;

public class ScreensSheet : Sheet
{
    private static readonly Color Sky = new(0.55f, 0.58f, 0.6f);
    private static readonly Color Soil = new(0.3f, 0.29f, 0.18f);

    public override string Name => "screens";
    public override string Description => $"every panel as content has it, at {ScreenSize.Width}×{ScreenSize.Height}";

    protected virtual (int Width, int Height) ScreenSize => (1280, 720);

    public override Texture Draw(string[] filters)
    {
        using var stage = GameStage.Create(new StageOptions());
        stage.Get<InputSystem>().ScreenSize = ScreenSize;
        var canvas = new Entity("canvas").Add<Canvas>().Entity;
        var panels = AllPanels(stage.Content).DistinctBy(panel => (panel.GetKey(), panel.Entity.Subtree().Count()));
        var wanted = panels.Where(panel => IsWanted(panel.GetKey(), filters)).OrderBy(panel => panel.GetKey()).ToList();
        var sheet = new ContactSheet(columns: (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, wanted.Count))));
        foreach (var panel in wanted)
            sheet.Add(panel.GetKey(), Photograph(panel.Entity, canvas));
        return sheet.Compose();
    }

    private static IEnumerable<ZizarovuPanel> AllPanels(ContentCatalog content) =>
        content
            .Paths<Template>()
            .SelectMany(path => content.Get<Template>(path).Build(parent: null).AllBelow<ZizarovuPanel>());

    private static Texture Photograph(Entity original, Entity canvas)
    {
        var panel = original.Clone(new Entity("holder", canvas, isActive: false));
        // The game's own components expect a running game.
        foreach (
            var component in panel
                .AllBelow<Component>()
                .Where(each => each.GetType().Assembly != typeof(Component).Assembly)
                .ToList()
        )
            component.DestroyNow();
        panel.IsActive = panel.Parent!.IsActive = true;
        panel.Add<TranslatedCaptions>();
        panel.Find<CanvasGroup>()?.Show();

        var picture = new Texture(Screen.Width, Screen.Height);
        for (var y = 0; y < picture.Height; y++)
            Array.Fill(
                picture.Pixels,
                Sky.LerpTo(Soil, (float)y / picture.Height).Pack(),
                y * picture.Width,
                picture.Width
            );
        CanvasSystem.Current.LayOut();
        CanvasPrinter.Print(CanvasSystem.Current.DrawScreen(), picture);
        panel.Parent.DestroyNow();
        return picture;
    }
}
