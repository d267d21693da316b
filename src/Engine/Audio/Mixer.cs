namespace Quorzel.Engine.Audio;

/// <summary>What is to be heard on a stage. It keeps time with or without a sound device.</summary>
public sealed class Mixer : StageSystem
{
    private readonly List<Playback> playbacks = [];
    private SoundSource? everywhere;

    public static Mixer Current => Stage.Current.Get<Mixer>();

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<Playback> Playbacks => playbacks;

    /// <summary>While set, the sound device writes what it records to <see cref="Microphone"/>.</summary>
    public bool IsRecording { get; set; }

    public SampleQueue Microphone { get; } = new();

    internal List<SoundListener> Listeners { get; } = [];

    /// <summary>Plays a sound without a place, such as a button's, to its end even if the scene changes.</summary>
    public void Play(string path, float volume = 1f)
    {
        if (!everywhere.Exists())
            everywhere = new Entity("sounds") { SurvivesSceneLoad = true }.Add<SoundSource>(source =>
                source.Spatial = false
            );
        if (Content.Load<SoundClip>(path) is { } clip)
            everywhere.PlayOnce(clip, volume);
    }

    internal void Add(Playback playback) => playbacks.Add(playback);

    protected internal override void BeginFrame()
    {
        foreach (var playback in playbacks)
            playback.Advance(Clock.RealDelta);
    }

    protected internal override void EndFrame()
    {
        playbacks.RemoveAll(static playback => playback.IsOver |= !playback.Source.IsLive);
        var ears = Listeners is [.., var last] ? last.Transform : null;
        foreach (var playback in playbacks)
            Place(playback, ears);
    }

    private void Place(Playback playback, Transform? ears)
    {
        var source = playback.Source;
        playback.Gain = MasterVolume * source.Volume * playback.Volume;
        playback.Offset = Vector3.Zero;
        if (!source.Spatial)
            return;

        playback.Offset = ears?.ToLocalDirection(source.Transform.Position - ears.Position) ?? Vector3.Zero;
        playback.Gain *= ears is null ? 0f : source.Falloff(playback.Offset.Length());
    }
}
