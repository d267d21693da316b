namespace Quorzel;

/// <summary>One picture of <see cref="NetworkMedia.imageBuffer"/>, as it was fetched.</summary>
public sealed class ImageBuffer(Texture image, string url, HttpAnswer webRequest)
{
    public Texture image { get; } = image;
    public string url { get; } = url;

    /// <summary>The answer that brought it; of a cached copy, only the picture is meant to be used.</summary>
    public HttpAnswer webRequest { get; } = webRequest;
}
