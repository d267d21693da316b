/*
 * Draws a texture, given directly or loaded by path, and then its children.
 */
namespace Quorzel;

/// <summary>With no texture it draws nothing, not even its children.</summary>
public class GuiImage : GuiContainer
{
    public Texture? texture;
    public string? image;

    public void setImage(string path)
    {
        // Loads only when the path changes, so it can be called every frame; an empty path clears
        // the texture.
        if (path != image)
            (image, texture) = (path, path == "" ? null : Content.Load<Texture>(path));
    }

    public void setImage(Texture? picture) => texture = picture;

    public override void drawFrame()
    {
        if (texture is not null)
            base.drawFrame();
    }

    protected override void DrawBody() => GuiRender.image(Area, texture, color);
}
