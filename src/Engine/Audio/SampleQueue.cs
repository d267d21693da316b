namespace Quorzel.Engine.Audio;

/// <summary>Speech on its way from a microphone or to a loudspeaker. What nobody takes in time is dropped.</summary>
public sealed class SampleQueue
{
    public const int SampleRate = 16_000;

    private const int Capacity = SampleRate;

    private readonly Queue<short> samples = new();

    public int Count => samples.Count;

    public void Write(ReadOnlySpan<short> more)
    {
        foreach (var sample in more)
            samples.Enqueue(sample);
        while (samples.Count > Capacity)
            samples.Dequeue();
    }

    /// <summary>Fills the whole of <paramref name="target"/>, or takes nothing.</summary>
    public bool TryRead(Span<short> target)
    {
        if (samples.Count < target.Length)
            return false;

        for (var i = 0; i < target.Length; i++)
            target[i] = samples.Dequeue();
        return true;
    }

    public void Clear() => samples.Clear();
}
