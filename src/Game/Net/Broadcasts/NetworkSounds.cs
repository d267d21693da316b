namespace Quorzel;

/// <summary>Sounds that every player hears: late by the time they take to reach him, and thinner the farther they come.</summary>
public sealed class NetworkSounds() : ReadyLink(NetworkEvents.onReady, onSoundComplete, "Finalizing Sounds")
{
    private const string Folder = "Sounds/";
    private const float DefaultRangeMetres = 32f;
    private const float MetresPerSecond = 334f;
    private const float HighPassHzPerMetre = 25f;

    /// <summary>Volume falls in proportion to this distance, so a sound without any would be silent.</summary>
    private const float LeastFullVolumeMetres = 0.5f;
    private const float LowestPitch = 0.1f;
    private const float HighestPitch = 4f;

    /// <summary>
    /// How much farther than a sound carries the master still sends it: a listener's ears are not where the master last
    /// heard that his player stood, but near it, or in the car that he drives.
    /// </summary>
    internal const float ListenerSlackMetres = 25f;

    public static ReadyEvent onSoundComplete { get; } = new();

    /// <summary>Null until the level is ready.</summary>
    public static NetworkSounds? tool
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The parent of every sound that is playing.</summary>
    public static Entity? model { get; private set; }

    /// <param name="path">Begins with "Sounds/", in any case.</param>
    /// <param name="range">The distance up to which it has its full volume.</param>
    public static void askSound(string path, Vector3 position, float volume, float pitch, float range) =>
        Broadcast(nameof(tellSound), path[Folder.Length..], position, volume, pitch, range);

    /// <inheritdoc cref="askSound"/>
    public static void askSoundMax(string path, Vector3 position, float volume, float pitch, float range, float max) =>
        Broadcast(nameof(tellSoundMax), path[Folder.Length..], position, volume, pitch, range, max);

    [RemoteCall(Allow.AnyToAll)]
    public void tellSound(string path, Vector3 position, float volume, float pitch, float min, RpcMessageInfo info) =>
        tellSoundMax(path, position, volume, pitch, min, DefaultRangeMetres, info);

    [RemoteCall(Allow.AnyToAll)]
    public void tellSoundMax(
        string path,
        Vector3 position,
        float volume,
        float pitch,
        float min,
        float max,
        RpcMessageInfo info
    )
    {
        if (ServerSetting.dedicated || !model.Exists() || MainCamera.look.OrNull() is not { } ears)
            return;

        var distance = Vector3.Distance(ears.Transform.Position, position);
        if (distance > max || PeerResources.Load<SoundClip>(Folder + path, info) is not { } clip)
            return;

        if (distance > 0f)
            After(distance / MetresPerSecond, Play);
        else
            Play();

        void Play()
        {
            var sound = Content.Instantiate(Effects.Sound, position, Quaternion.Identity, model);
            var source = sound.Get<SoundSource>();
            (source.Clip, source.Volume) = (clip, Scalar.Clamp01(volume));
            source.Pitch = Math.Clamp(pitch, LowestPitch, HighestPitch);
            (source.MinDistance, source.MaxDistance) = (MathF.Max(min, LeastFullVolumeMetres), max);
            source.HighPassHz = distance * HighPassHzPerMetre;
            source.Play();
            sound.DestroyAfter(clip.Length / source.Pitch);
        }
    }

    /// <summary>Where the sound of such a call can be heard, since a peer farther away plays nothing of it.</summary>
    internal static Vicinity? AudienceOf(string call, RpcValues values)
    {
        var hasPlace = values.Count >= 5 && values.TypeOf(1) == RpcType.Vector3;
        var max = call switch
        {
            nameof(tellSound) when hasPlace => DefaultRangeMetres,
            nameof(tellSoundMax)
                when hasPlace && values.Count >= 6 && values.TypeOf(5) is RpcType.Single or RpcType.Int32 =>
                values.AsSingle(5),
            _ => float.NaN,
        };
        return float.IsFinite(max) ? new Vicinity(values.AsVector3(1), max + ListenerSlackMetres) : null;
    }

    internal static bool IsSound(string call) => call is nameof(tellSound) or nameof(tellSoundMax);

    protected override void OnReady() => (tool, model) = (this, WorldState.Branch("sounds"));

    private static void Broadcast(string call, params object[] values) =>
        tool?.Get<RpcBridge>().RPC(call, RpcTarget.All, values);
}
