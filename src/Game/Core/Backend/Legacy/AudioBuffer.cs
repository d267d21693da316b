namespace Quorzel;

/// <summary>One clip of <see cref="NetworkMedia.audioBuffer"/>, as it was fetched.</summary>
public sealed class AudioBuffer(SoundClip audio, string url, HttpAnswer webRequest)
{
    public SoundClip audio { get; } = audio;
    public string url { get; } = url;

    /// <inheritdoc cref="ImageBuffer.webRequest"/>
    public HttpAnswer webRequest { get; } = webRequest;
}
