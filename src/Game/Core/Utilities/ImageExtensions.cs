namespace Quorzel;

public static class ImageExtensions
{
    /// <summary>Shows the texture of a resource path; an empty path hides the picture's entity.</summary>
    public static void SetImage(this Picture image, string? path)
    {
        image.Entity.IsActive = !string.IsNullOrEmpty(path);
        if (!string.IsNullOrEmpty(path))
            image.Texture = Content.Load<Texture>(path);
    }
}
