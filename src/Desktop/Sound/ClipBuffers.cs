using System.Threading.Tasks;
using Silk.NET.OpenAL;

namespace Quorzel.Desktop.Sound;

/// <summary>The device's copy of each clip. Clips are synthesised in the background, so that no frame waits for one.</summary>
internal sealed class ClipBuffers(AL al)
{
    private readonly Dictionary<SoundClip, uint> ready = [];
    private readonly Dictionary<SoundClip, Task<short[]>> pending = [];

    /// <summary>Null until the clip has been made.</summary>
    public uint? Find(SoundClip clip)
    {
        if (ready.TryGetValue(clip, out var buffer))
            return buffer;
        if (!pending.TryGetValue(clip, out var task))
            pending[clip] = task = Synthesise(clip);
        if (!task.IsCompletedSuccessfully)
            return null;

        pending.Remove(clip);
        buffer = ready[clip] = al.GenBuffer();
        al.BufferData(buffer, BufferFormat.Mono16, task.Result, SoundClip.SampleRate);
        return buffer;
    }

    private static Task<short[]> Synthesise(SoundClip clip) =>
        Task.Run(() => Array.ConvertAll(clip.Samples, sample => (short)(sample * short.MaxValue)));
}
