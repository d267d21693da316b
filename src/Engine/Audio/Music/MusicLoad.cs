namespace Quorzel.Engine.Audio.Music;

/// <summary>A music file being decoded in the background. Poll <see cref="IsDone"/> from the main thread.</summary>
public sealed class MusicLoad
{
    private readonly Task<SoundClip> decoding;

    private MusicLoad(byte[] file, MusicKind kind) => decoding = Task.Run(() => MusicDecoder.Decode(file, kind));

    public bool IsDone => decoding.IsCompleted;

    /// <summary>Null until done, and for a file that could not be decoded.</summary>
    public SoundClip? Clip => decoding.IsCompletedSuccessfully ? decoding.Result : null;

    /// <summary>Why the file could not be decoded; empty otherwise.</summary>
    public string Error => decoding.Exception?.InnerException?.Message ?? "";

    public static MusicLoad Start(byte[] file, MusicKind kind) => new(file, kind);
}
