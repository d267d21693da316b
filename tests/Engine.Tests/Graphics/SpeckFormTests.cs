namespace Quorzel.Engine.Tests;

public class SpeckFormTests
{
    private const string Shapes = """
        ball: { sphere: 1.5, sides: 24 }
        pole: { turned: [[0, 0], [0.03, 0], [0.03, 4], [0, 4]], sides: 16 }
        """;

    /// <summary>A detailed shape gets one coarser form from 120 m and another from 240 m, each made once.</summary>
    [Fact]
    public void A_detailed_shape_is_drawn_coarser_the_farther_it_is()
    {
        using var test = new TestStage(("models/shapes.yaml", Shapes));
        var ball = Content.Get<Mesh>("ball");

        var (near, far, farther) = (At(ball, 100f), At(ball, 150f), At(ball, 400f));

        Assert.Same(ball, near);
        Assert.InRange(far.Vertices.Length, 1, ball.Vertices.Length * 0.85f);
        Assert.InRange(farther.Vertices.Length, 1, far.Vertices.Length - 1);
        Assert.Same(far, At(ball, 230f));
        Assert.Equal(ball.Bounds.Size.Y, far.Bounds.Size.Y, 0.2f);
    }

    /// <summary>What would lose its surface, and what a texture covers, keeps its own shape however far it is.</summary>
    [Theory]
    [InlineData("pole", false)]
    [InlineData("ball", true)]
    public void A_shape_that_a_coarse_form_would_spoil_keeps_its_own(string name, bool isTextured)
    {
        using var test = new TestStage(("models/shapes.yaml", Shapes));
        var mesh = Content.Get<Mesh>(name);
        Assert.True(mesh.Vertices.Length >= 64, "too small a shape to be worth a form at all");

        var formsLeft = 1;
        Assert.Same(mesh, SpeckForms.At(mesh, 400f, isTextured, ref formsLeft));
    }

    /// <summary>With no form left to make in a frame, the shape is shown as it is, and its form made in a later one.</summary>
    [Fact]
    public void A_frame_makes_only_so_many_forms()
    {
        using var test = new TestStage(("models/shapes.yaml", Shapes));
        var ball = Content.Get<Mesh>("ball");

        var none = 0;
        Assert.Same(ball, SpeckForms.At(ball, 150f, isTextured: false, ref none));
        Assert.NotSame(ball, At(ball, 150f));
    }

    private static Mesh At(Mesh mesh, float metres)
    {
        var formsLeft = 1;
        return SpeckForms.At(mesh, metres, isTextured: false, ref formsLeft);
    }
}
