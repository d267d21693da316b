/*
 * Makes entities from YAML templates and checks inheritance, parameters, links between parts, and
 * the wording and place of faults. Each test builds its own stage from one file in memory, then
 * either instantiates a template through Content or runs ContentCheck over the stage's content.
 * Fitting is the component that the templates fill in.
 */
namespace Quorzel.Engine.Tests;

public class TemplateTests
{
    /// <summary>
    /// The abstract design gives defaults that the tall lamp overrides: shaded becomes true, which
    /// keeps the shade, and the cord is removed.
    /// </summary>
    private const string Lamps = """
        # A family of lamps.
        Designs/lamp:
          abstract: true
          params: { height: 1 + 1, shaded: false }
          components:
            Fitting: { bulb: bulb, watts: [40, 60] }
          children:
            bulb: { position: [0, $height * 2, 0] }
            shade: { when: $shaded }
            cord:

        Lamps/tall:
          base: Designs/lamp
          with: { shaded: true }
          components:
            Fitting: { glow: ff8000 * 0.5 @ 0.25 }
          children:
            cord: remove
        """;

    [Fact]
    public void A_template_inherits_fills_parameters_and_links_its_parts()
    {
        using var test = new TestStage(("templates/lamps.yaml", Lamps));

        // The letter case differs from the file on purpose: lookup ignores it.
        var lamp = Content.Instantiate("lamps/TALL");

        Assert.Equal(["bulb", "shade"], lamp.Children.Select(child => child.Name));
        // The height is 1 + 1 = 2, and the bulb sits at $height * 2 = 4.
        Assert.Equal(4f, lamp.Get<Fitting>().Bulb!.Position.Y);
        // Red ff is 1, halved by the factor to 0.5, while the number after @ becomes the alpha.
        Assert.Equal((0.5f, 0.25f), (lamp.Get<Fitting>().Glow.R, lamp.Get<Fitting>().Glow.A));
        // An abstract template is not listed.
        Assert.Equal(["Lamps/tall"], test.Stage.Content.Paths<Template>());
    }

    [Fact]
    public void Instances_and_clones_share_neither_lists_nor_parts()
    {
        using var test = new TestStage(("templates/lamps.yaml", Lamps));
        var first = Content.Instantiate("Lamps/tall");

        var clone = first.Clone();
        // Clearing one lamp's list would empty the others too if they shared it with the template
        // or the clone.
        first.Get<Fitting>().Watts.Clear();

        Assert.All(
            [clone, Content.Instantiate("Lamps/tall")],
            lamp => Assert.Equal([40, 60], lamp.Get<Fitting>().Watts)
        );
        // The clone's link must lead to its own bulb, not to the bulb of the lamp it was copied
        // from.
        Assert.Same(clone.Child("bulb").Transform, clone.Get<Fitting>().Bulb);
    }

    [Theory]
    [InlineData("postion: [0, 0, 0]", "'postion': unknown key")]
    [InlineData("position: [0, 0]", "'position': expected 3 numbers")]
    [InlineData("base: Lamps/none", "'base': there is no 'Lamps/none'")]
    [InlineData("base: broken", "'base': the entry inherits from itself")]
    [InlineData("layer: Attic", "'layer': there is no layer")]
    [InlineData("components: { Fiting: }", "'Fiting': there is no such component")]
    [InlineData("components: { Fitting: { wats: [] } }", "'wats': unknown key")]
    [InlineData("components: { Fitting: { bulb: nowhere } }", "'bulb': there is no entity")]
    [InlineData("components: { Fitting: { glow: mauve } }", "'glow': the palette has no")]
    [InlineData("components: { MeshRenderer: { mesh: gone } }", "'mesh': there is no Mesh 'gone'")]
    public void A_fault_names_its_file_line_and_key(string line, string expected)
    {
        using var test = new TestStage(("templates/some.yaml", $"fine:\n  active: true\n\nbroken:\n  {line}\n"));

        Assert.StartsWith(
            $"templates/some.yaml:5: {expected}",
            Assert.Single(new ContentCheck(test.Stage.Content).Faults())
        );
    }

    [Fact]
    public void A_path_never_reaches_the_file_system()
    {
        using var test = new TestStage(("templates/lamps.yaml", Lamps));

        // Loading by a path that climbs out gives null and logs one error, whereas ReadFile
        // throws.
        Assert.Null(Content.Load<Template>("../templates/lamps.yaml"));
        Assert.Single(test.TakeErrors());
        Assert.Throws<ContentException>(() => test.Stage.Content.ReadFile("maps/../templates/lamps.yaml"));
    }

    /// <summary>
    /// The YAML refers to this class and its properties by name, so renaming one means changing the
    /// templates as well.
    /// </summary>
    private sealed class Fitting : Component
    {
        public Transform? Bulb { get; set; }
        public List<int> Watts { get; set; } = [];
        public Color Glow { get; set; }
    }
}
