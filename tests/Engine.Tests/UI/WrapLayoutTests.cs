/*
 * Checks where WrapLayout puts children of different sizes and how high it makes its own box. The
 * constructor builds the shelf and runs one frame, which does the layout, and the test then
 * compares the resulting rectangles.
 */
namespace Quorzel.Engine.Tests.UI;

public sealed class WrapLayoutTests : IDisposable
{
    /// <summary>Room of 300 inside the padding of 10: a and b share the first line, c and d go below, e is too wide.</summary>
    private const string Panels = """
        form:
          components: { Canvas: {} }
          children:
            shelf:
              components:
                Box: { anchor: TopLeft, size: [320, 0] }
                WrapLayout: { padding: 10, spacing: 20, lineSpacing: 5 }
              children:
                a: { components: { Box: { size: [100, 40] } } }
                b: { components: { Box: { size: [150, 60] } } }
                hidden: { active: false, components: { Box: { size: [10, 10] } } }
                c: { components: { Box: { size: [200, 30] } } }
                d: { components: { Box: { size: [80, 30] } } }
                e: { components: { Box: { size: [400, 20] } } }
        """;

    private readonly TestStage test = new(("panels/form.yaml", Panels));
    private readonly Entity shelf;

    public WrapLayoutTests()
    {
        shelf = Content.Instantiate("form").Child("shelf");
        test.Run();
    }

    public void Dispose() => test.Dispose();

    [Fact]
    public void Children_go_on_at_the_left_below_the_tallest_of_a_line_when_the_next_would_pass_the_edge()
    {
        // b starts at 10 + 100 + 20 = 130 and ends at 280, leaving no room for c. The next line
        // starts at 10 + 60 + 5 = 75, where d ends at exactly 310 and still fits. e goes to 75 +
        // 30 + 5 = 110, narrowed to 300.
        Assert.Equal(
            [
                new Rect(10, 10, 100, 40),
                new Rect(130, 10, 150, 60),
                new Rect(10, 75, 200, 30),
                new Rect(230, 75, 80, 30),
                new Rect(10, 110, 300, 20),
            ],
            new[] { "a", "b", "c", "d", "e" }.Select(name => shelf.Child(name).Get<Box>().Rect)
        );
        // The last line ends at 130, and the padding below makes 140.
        Assert.Equal(140f, shelf.Get<Box>().Rect.Height);
    }
}
