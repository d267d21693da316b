namespace Quorzel;

/// <summary>Particle effects and bullet tracers that every player sees.</summary>
public sealed class NetworkEffects() : ReadyLink(NetworkSounds.onSoundComplete, onEffectsComplete, "Finalizing Effects")
{
    /// <summary>As a delay: the effect lasts as long as its particles do.</summary>
    public const float ParticleLifetime = -1f;

    private const string Folder = "Effects/";
    private const float LongestDelaySeconds = 600f;
    private const int MostTracerRays = 100;
    private const float WhizzMetres = 10f;

    /// <summary>
    /// The smoke, sparks, spatters and marks of shots and blows, which are smaller than the creatures that they strike. The
    /// master sends them only to players near enough to see a creature there; explosions, debris and the rest go to all.
    /// </summary>
    private static readonly HashSet<string> Small = new(
        new ContentName[]
        {
            Effects.Bubbles,
            Effects.Bullet,
            Effects.Cloth,
            Effects.Concrete,
            Effects.Flesh,
            Effects.FleshBig,
            Effects.Hole,
            Effects.Mark,
            Effects.Muzzle,
            Effects.Rock,
            Effects.Sparks,
            Effects.SparksRed,
            Effects.Splinters,
            Effects.Tile,
        }
            .Select(path => path.Name)
            .Concat(Effects.Blood.Names)
            .Select(path => path[Folder.Length..]),
        StringComparer.OrdinalIgnoreCase
    );

    public static ReadyEvent onEffectsComplete { get; } = new();

    /// <summary>Null until the level is ready.</summary>
    public static NetworkEffects? tool
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The parent of every effect that is playing.</summary>
    public static Entity? model { get; private set; }

    private static RpcBridge? Bridge => tool?.Get<RpcBridge>();

    /// <param name="path">Begins with "Effects/", in any case.</param>
    /// <param name="delay">Seconds until it is removed, or <see cref="ParticleLifetime"/>.</param>
    public static void askEffect(string path, Vector3 position, Quaternion rotation, float delay) =>
        Bridge?.RPC(nameof(tellEffect), RpcTarget.All, path[Folder.Length..], position, rotation, delay);

    /// <summary>For a caller that shows its own copy with <see cref="TellLocalEffect"/>.</summary>
    public static void askEffectOthers(string path, Vector3 position, Quaternion rotation, float delay) =>
        Bridge?.RPC(nameof(tellEffect), RpcTarget.Others, path[Folder.Length..], position, rotation, delay);

    /// <summary>Plays an effect on this peer only. Null on a host without a player.</summary>
    public static Entity? TellLocalEffect(string path, Vector3 position, Quaternion rotation, float delay) =>
        Play(path, position, rotation, delay, RpcMessageInfo.Local);

    /// <summary>The last four values are those of the bent ray that the tracer follows.</summary>
    public static void askTracer(
        Vector3 origin,
        Vector3 direction,
        float time,
        int rays,
        float velocity,
        float raySize
    ) => Bridge?.RPC(nameof(tellTracer), RpcTarget.All, origin, direction, time, rays, velocity, raySize);

    [RemoteCall(Allow.AnyToAll)]
    public void tellEffect(string path, Vector3 position, Quaternion rotation, float delay, RpcMessageInfo info) =>
        Play(path, position, rotation, delay, info);

    [RemoteCall(Allow.AnyToAll)]
    public void tellTracer(Vector3 origin, Vector3 direction, float time, int rays, float velocity, float raySize)
    {
        var isSane = rays <= MostTracerRays && time is >= 1f and <= 1000f && velocity >= 0.01f;
        if (!isSane || !model.Exists())
            return;

        var tracer = Content.Instantiate(Effects.TrayTracer, origin, Quaternion.Identity).Get<Tracer>();
        BendPhysics.DelayedRaycast(
            this,
            origin,
            direction,
            RayMasks.TRACER,
            Advance,
            Meet,
            time,
            rays,
            velocity,
            raySize,
            ignoreHit: true
        );

        void Advance(Vector3 point) => tracer.OrNull()?.FlyTo(point, time / 1000f);

        void Meet(Hit? hit)
        {
            tracer.OrNull()?.End(hit);
            if (hit is { Point: var point } && RpcNetwork.IsMasterClient)
                Noises.PlayWithin(WhizzMetres, Sounds.General.Whizzby, point, 0.75f, fullVolumeMetres: 0f);
        }
    }

    /// <summary>
    /// Where such a call can be seen, for a small effect and for a tracer, which flies as far as its rays reach: a peer
    /// farther away draws nothing of it.
    /// </summary>
    internal static Vicinity? AudienceOf(string call, RpcValues values)
    {
        var seen = SeenMetres + NetworkSounds.ListenerSlackMetres;
        return call switch
        {
            nameof(tellEffect)
                when values is { Count: >= 2 }
                    && values.TypeOf(0) == RpcType.String
                    && values.TypeOf(1) == RpcType.Vector3
                    && Small.Contains(Unfoldered(values.AsString(0))) => new Vicinity(values.AsVector3(1), seen),
            nameof(tellTracer)
                when values is { Count: >= 6 }
                    && values.TypeOf(0) == RpcType.Vector3
                    && values.TypeOf(3) == RpcType.Int32
                    && values.TypeOf(5) == RpcType.Single => new Vicinity(
                values.AsVector3(0),
                Math.Clamp(values.AsInt32(3), 0, MostTracerRays) * MathF.Abs(values.AsSingle(5)) + seen
            ),
            _ => null,
        };
    }

    internal static bool HasAudience(string call) => call is nameof(tellEffect) or nameof(tellTracer);

    /// <summary>Where the player's camera stops showing creatures, with the distance slider at its end.</summary>
    private static float SeenMetres =>
        CullDistances
            .Current.Player.Where(group => group.Layers.Contains(Layers.Enemy))
            .Select(group => group.LeastMetres + group.MoreMetres)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Max();

    private static string Unfoldered(string path) =>
        path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase) ? path[Folder.Length..] : path;

    protected override void OnReady() => (tool, model) = (this, WorldState.Branch("effects"));

    private static Entity? Play(string path, Vector3 position, Quaternion rotation, float delay, RpcMessageInfo info)
    {
        if (ServerSetting.dedicated || !model.Exists())
            return null;

        var fullPath = path.StartsWith(Folder, StringComparison.OrdinalIgnoreCase) ? path : Folder + path;
        if (PeerResources.Load<Template>(fullPath, info) is not { } template)
            return null;

        var effect = template.Instantiate(position, rotation, model);
        effect.Name = "effect";
        if (delay == ParticleLifetime)
            delay = effect.FindBelow<ParticleEmitter>()?.Lifetime ?? 0f;
        effect.DestroyAfter(Math.Clamp(delay, 0f, LongestDelaySeconds));
        return effect;
    }
}
