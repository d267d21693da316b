using Silk.NET.OpenAL;

namespace Quorzel.Desktop.Sound;

/// <summary>One OpenAL source, lent to one playback at a time. The engine works out the loudness, and OpenAL only pans.</summary>
internal sealed unsafe class Channel
{
    /// <summary>A sound that starts no later than this is played from its beginning, which has its attack.</summary>
    private const float CatchUpAfterSeconds = 0.25f;
    private const int StreamChunkSamples = SampleQueue.SampleRate / 50;

    /// <summary>Speech starts with this much in hand, so that a late packet leaves no gap.</summary>
    private const int StreamLeadChunks = 3;

    /// <summary>The rest waits in the stream, which drops what is old; here it would pile up and play ever later.</summary>
    private const int MostQueuedChunks = 15;

    private readonly AL al;
    private readonly HighPassFilter highPass;
    private readonly uint source;
    private readonly short[] chunk = new short[StreamChunkSamples];

    public Channel(AL al, HighPassFilter highPass)
    {
        (this.al, this.highPass) = (al, highPass);
        source = al.GenSource();
        al.SetSourceProperty(source, SourceBoolean.SourceRelative, true);
        al.SetSourceProperty(source, SourceFloat.RolloffFactor, 0f);
    }

    public Playback? Playback { get; private set; }

    private bool IsSounding => Read(GetSourceInteger.SourceState) == (int)SourceState.Playing;

    /// <param name="buffer">The clip's; none for a stream.</param>
    public void Start(Playback playback, uint? buffer)
    {
        Release();
        Playback = playback;
        Update();
        if (buffer is not { } clip)
            return;

        al.SetSourceProperty(source, SourceInteger.Buffer, clip);
        al.SetSourceProperty(source, SourceFloat.SecOffset, playback.Time > CatchUpAfterSeconds ? playback.Time : 0f);
        al.SourcePlay(source);
    }

    public void Update()
    {
        if (Playback is not { } playback)
            return;

        // The device runs a little behind the game, so a clip that has run its course may finish.
        var ranOut = playback.Time >= playback.Clip?.Length;
        if (playback.IsOver && !(ranOut && IsSounding))
        {
            Release();
            return;
        }

        al.SetSourceProperty(source, SourceFloat.Gain, playback.Gain);
        al.SetSourceProperty(source, SourceFloat.Pitch, MathF.Max(playback.Source.Pitch, 0.01f));
        al.SetSourceProperty(source, SourceBoolean.Looping, playback.Loops && playback.Clip is not null);
        al.SetSourceProperty(source, SourceVector3.Position, playback.Offset with { Z = -playback.Offset.Z });
        highPass.Apply(source, playback.Source.HighPassHz);
        if (playback.Stream is { } stream)
            Feed(stream);
    }

    private void Release()
    {
        al.SourceStop(source);
        if (Playback?.Stream is not null)
            DropPlayedChunks();
        al.SetSourceProperty(source, SourceInteger.Buffer, 0);
        Playback = null;
    }

    private void Feed(SampleQueue stream)
    {
        DropPlayedChunks();
        if (!IsSounding && stream.Count < StreamLeadChunks * StreamChunkSamples)
            return;

        while (Read(GetSourceInteger.BuffersQueued) < MostQueuedChunks && stream.TryRead(chunk))
        {
            var buffer = al.GenBuffer();
            al.BufferData(buffer, BufferFormat.Mono16, chunk, SampleQueue.SampleRate);
            al.SourceQueueBuffers(source, 1, &buffer);
        }

        if (!IsSounding)
            al.SourcePlay(source);
    }

    private void DropPlayedChunks()
    {
        for (var played = Read(GetSourceInteger.BuffersProcessed); played > 0; played--)
        {
            uint buffer;
            al.SourceUnqueueBuffers(source, 1, &buffer);
            al.DeleteBuffer(buffer);
        }
    }

    private int Read(GetSourceInteger property)
    {
        al.GetSourceProperty(source, property, out var value);
        return value;
    }
}
