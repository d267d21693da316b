namespace Quorzel.Engine.Audio.Music;

/// <summary>A clip being made and written out as a wave file in the background. Poll <see cref="IsDone"/> from the main thread.</summary>
public sealed class WaveExport
{
    private readonly Task<byte[]> writing;

    private WaveExport(SoundClip clip) => writing = Task.Run(() => WaveWriter.Write(clip));

    public bool IsDone => writing.IsCompleted;

    /// <summary>The file; null until done, and when the clip could not be made.</summary>
    public byte[]? File => writing.IsCompletedSuccessfully ? writing.Result : null;

    /// <summary>Why the clip could not be made; empty otherwise.</summary>
    public string Error => writing.Exception?.InnerException?.Message ?? "";

    public static WaveExport Start(SoundClip clip) => new(clip);
}
