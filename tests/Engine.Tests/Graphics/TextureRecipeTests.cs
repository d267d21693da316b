/*
 * Draws small textures from YAML recipes and checks holes, soft edges, tiling without a seam and
 * the place named in errors.
 */
namespace Quorzel.Engine.Tests.Graphics;

public class TextureRecipeTests
{
    [Fact]
    public void A_path_has_holes_and_smooth_edges_without_a_dark_fringe()
    {
        using var test = WithTexture(
            "{ size: 16, layers: [{ path: M 2.5 2 H 14 V 14 H 2.5 Z O 8 8 3, color: ff0000 }] }"
        );
        var texture = Content.Get<Texture>("it");

        Assert.Equal(new Color(1, 0, 0), texture[3, 3]);
        // The hole is clear but still red, so blending with its neighbours brings in no black.
        Assert.Equal(new Color(1, 0, 0, 0), texture[8, 8]);
        // The left edge at 2.5 covers half of pixel 2, hence alpha 0.5.
        Assert.Equal(0.5f, texture[2, 8].A, 0.01f);
    }

    [Theory]
    [InlineData("{ noise: 4, octaves: 2 }")]
    [InlineData("{ circle: [0, 0, 10], soft: 16, scatter: 12 }")]
    public void What_repeats_has_no_seam(string layer)
    {
        using var test = WithTexture($"{{ size: 64, fill: '000000', layers: [{layer}] }}");
        var texture = Content.Get<Texture>("it");

        // The first and last columns meet when the texture repeats; the lower bound makes sure
        // that the layer left a mark there at all.
        var steps = Enumerable.Range(0, 64).Select(i => Math.Abs(texture[0, i].R - texture[63, i].R));
        Assert.InRange(steps.Max(), 0.001f, 0.2f);
    }

    [Theory]
    [InlineData("{ path: M 1 2 L 3 }")]
    [InlineData("{ path: H 3 }")]
    [InlineData("{ color: ffffff }")]
    public void A_faulty_layer_names_its_file(string layer)
    {
        using var test = WithTexture($"{{ layers: [{layer}] }}");

        Assert.Contains("textures/a.yaml:1", Assert.Throws<ContentException>(() => Content.Get<Texture>("it")).Message);
    }

    private static TestStage WithTexture(string recipe) => new(("textures/a.yaml", $"it: {recipe}"));
}
