namespace Quorzel.Engine.Graphics;

/// <summary>A texture as content describes it: a ground or a model, and layers painted over that.</summary>
internal sealed class TextureRecipe
{
    public Vector2 Size { get; set; } = new(64f);

    /// <summary>The extent of the space in which shapes are written; pixels unless given.</summary>
    public Vector2? Units { get; set; }

    public Color Fill { get; set; } = Color.Clear;
    public Mesh? Model { get; set; }
    public Quaternion View { get; set; } = ModelPainter.CornerView;
    public TextureLayer[] Layers { get; set; } = [];

    /// <summary>Stamps that cross an edge of a texture that repeats come back in at the other side.</summary>
    public bool Repeats { get; set; } = true;

    public TextureFilter Filter { get; set; } = TextureFilter.Mipmapped;

    public Texture Paint(ContentNode source)
    {
        var (width, height) = ((int)Size.X, (int)Size.Y);
        if (width < 1 || height < 1)
            throw source.Fault("a texture has at least one pixel");

        var texture = Model is null ? new Texture(width, height) : ModelPainter.Paint(Model, width, height, View);
        (texture.Repeats, texture.Filter) = (Repeats, Filter);
        if (Model is null)
            Array.Fill(texture.Pixels, Fill.Pack());

        var easel = new Easel(texture, Units ?? Size);
        foreach (var (index, layer) in Layers.Index())
            layer.Paint(easel, new RandomSource(layer.Seed ?? index), source);
        easel.TintClearPixels();
        return texture;
    }
}
