namespace Quorzel.Engine.Graphics;

/// <summary>Takes a camera's picture with no window.</summary>
internal static class PlainPhotographer
{
    public static Texture Shoot(Camera camera, int width, int height)
    {
        var picture = new Texture(width, height);
        Array.Fill(picture.Pixels, camera.Background.Pack());
        return picture;
    }
}
