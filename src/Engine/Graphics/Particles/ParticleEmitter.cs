namespace Quorzel.Engine.Graphics;

/// <summary>
/// Throws particles along its entity's z axis. With no material they are lit, soft dots; a material with no texture also
/// draws dots, or chips if it is opaque. Particles are worked out only when a camera looks, and cost nothing otherwise.
/// </summary>
public sealed class ParticleEmitter : SpriteRenderer
{
    private const float FadeInShare = 0.08f;

    /// <summary>How far behind its start a particle's path is searched for what would have stopped it.</summary>
    private const float UpstreamMetres = 30f;

    private readonly List<Particle> particles = [];

    /// <summary>Its own, so that looking at particles never changes the game's random numbers.</summary>
    private RandomSource? random;
    private float startedAt = float.NegativeInfinity;
    private float stopsAt = float.NegativeInfinity;
    private float emittedUntil;
    private bool isBurstDue;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second from then on.</summary>
    public float Rate { get; set; }

    /// <summary>Seconds for which <see cref="Rate"/> lasts; 0 is until <see cref="Stop"/>.</summary>
    public float Duration { get; set; }

    /// <summary>The seconds that a particle lives at most.</summary>
    public float Lifetime { get; set; } = 1f;

    /// <summary>In metres a second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>
    /// Seconds over which a stream thickens after <see cref="Play"/> and thins out after <see cref="Stop"/>, as rain
    /// sets in and clears; 0 starts and stops it at once.
    /// </summary>
    public float EaseSeconds { get; set; }

    /// <summary>Degrees by which a particle may leave the z axis; 180 is every way.</summary>
    public float Spread { get; set; } = 25f;

    /// <summary>The size of the box round the entity in which particles start.</summary>
    public Vector3 Area { get; set; }

    /// <summary>In world space, metres a second squared: gravity, lift or wind.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The share of its first speed that a particle loses in a second, roughly.</summary>
    public float Drag { get; set; }

    /// <summary>A particle's width at birth, in metres.</summary>
    public float Size { get; set; } = 0.1f;

    /// <summary>Its width at death, if that differs.</summary>
    public float? EndSize { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Its colour at death; without one it fades away.</summary>
    public Color? EndColor { get; set; }

    /// <summary>The share, 0..1, by which lifetime, speed and size may fall short.</summary>
    public float Variation { get; set; } = 0.4f;

    /// <summary>Seconds of its path that a particle is drawn out over, for rain and sparks.</summary>
    public float Stretch { get; set; }

    /// <summary>Degrees a second at most.</summary>
    public float Spin { get; set; }

    /// <summary>Whether particles move with the entity, as a muzzle flash does, or stay behind, as smoke does.</summary>
    public bool FollowsEntity { get; set; }

    /// <summary>What shelters from particles that fly straight and come from afar, as rain does.</summary>
    public LayerMask StoppedBy { get; set; }

    /// <summary>Whether it is throwing particles; the last ones live on after that.</summary>
    public bool IsPlaying => Clock.Now < stopsAt;

    public override Bounds WorldBounds
    {
        get
        {
            if (Clock.Now > stopsAt + EaseSeconds + Lifetime)
                return Bounds.Empty;

            var thrown = Speed * (Travel(Lifetime) + Stretch) + Acceleration.Length() * Lifetime * Lifetime / 2f;
            var reach = thrown + Area.Length() / 2f + MathF.Max(Size, EndSize ?? 0f);
            var bounds = Bounds.Around(Transform.Position, Vector3.Zero);
            return (FollowsEntity || particles.Count == 0 ? bounds : bounds.Including(particles[0].Origin)).Grown(
                reach
            );
        }
    }

    /// <summary>Starts, unless it is playing already.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        // Thickening again while it thins out goes on from the density that it has.
        var now = Clock.Now;
        emittedUntil = now;
        startedAt = now - EaseSeconds * Thinning(now);
        stopsAt = Rate > 0f && Duration <= 0f ? float.PositiveInfinity : now + Duration;
        isBurstDue = true;
    }

    public void Stop() => stopsAt = MathF.Min(stopsAt, Clock.Now);

    public override void LayOut(Viewpoint view, List<Vertex> corners)
    {
        var now = Clock.Now;
        Emit(now);
        var living = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            if (now >= particle.Death)
                continue;

            particles[living++] = particle;
            Draw(particle, now - particle.Birth, view, corners);
        }
        particles.RemoveRange(living, particles.Count - living);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        particles.Clear();
        stopsAt = float.NegativeInfinity;
    }

    /// <summary>Catches up on the particles that are due and would still be alive.</summary>
    private void Emit(float now)
    {
        random ??= new RandomSource(HashCode.Combine(Transform.Position, startedAt));
        for (var i = 0; isBurstDue && i < Burst; i++)
            particles.Add(Throw(random, startedAt));
        isBurstDue = false;
        if (Rate <= 0f)
            return;

        var (from, until) = (MathF.Max(emittedUntil, now - Lifetime), MathF.Min(now, stopsAt + EaseSeconds));
        var due = (int)((until - from) * Rate);
        for (var i = 1; i <= due; i++)
        {
            var birth = from + i / Rate;
            if (EaseSeconds <= 0f || random.Value < Density(birth))
                particles.Add(Throw(random, birth));
        }
        emittedUntil = from + Math.Max(due, 0) / Rate;
    }

    /// <summary>The share, 0..1, of the full stream that is thrown at a moment.</summary>
    private float Density(float moment) => Scalar.Clamp01((moment - startedAt) / EaseSeconds) * Thinning(moment);

    /// <summary>1 until it stops, then falling to 0 over <see cref="EaseSeconds"/>.</summary>
    private float Thinning(float moment) =>
        EaseSeconds <= 0f || moment < stopsAt ? 1f : Scalar.Clamp01(1f - (moment - stopsAt) / EaseSeconds);

    private Particle Throw(RandomSource dice, float birth)
    {
        var along = dice.Range(MathF.Cos(float.DegreesToRadians(Spread)), 1f);
        var (sine, cosine) = MathF.SinCos(dice.Value * MathF.Tau);
        var aside = MathF.Sqrt(MathF.Max(0f, 1f - along * along));
        var velocity = new Vector3(cosine * aside, sine * aside, along) * Speed * Varied();
        var origin = (new Vector3(dice.Value, dice.Value, dice.Value) - new Vector3(0.5f)) * Area;
        if (!FollowsEntity)
            (origin, velocity) = ToWorld(origin, velocity);
        var lifetime = Lifetime * Varied();
        var death = birth + FreeFlight(origin, velocity, lifetime);
        return new Particle(origin, velocity, birth, death, lifetime, Varied(), dice.Range(-1f, 1f));

        float Varied() => 1f - Variation * dice.Value;
    }

    /// <summary>The seconds until a particle is stopped, at most its lifetime.</summary>
    private float FreeFlight(Vector3 origin, Vector3 velocity, float lifetime)
    {
        if (StoppedBy == LayerMask.None || FollowsEntity)
            return lifetime;

        var upstream = origin - velocity.Normalized() * UpstreamMetres;
        return Cast.Line(upstream, origin + velocity * lifetime, StoppedBy, out var hit)
            ? (hit.Distance - UpstreamMetres) / velocity.Length()
            : lifetime;
    }

    private void Draw(in Particle particle, float age, Viewpoint view, List<Vertex> corners)
    {
        var (origin, velocity) = FollowsEntity
            ? ToWorld(particle.Origin, particle.Velocity)
            : (particle.Origin, particle.Velocity);
        var position = origin + velocity * Travel(age) + Acceleration * (age * age / 2f);
        var progress = age / particle.Lifetime;
        var size = Scalar.Lerp(Size, EndSize ?? Size, progress) * particle.Scale;
        var color = Color.LerpTo(EndColor ?? Color with { A = 0f }, progress) * Tint;
        if (Rate > 0f)
            color = color with { A = color.A * Scalar.Clamp01(progress / FadeInShare) };

        if (Stretch > 0f)
        {
            var heading = velocity * MathF.Exp(-Drag * age) + Acceleration * age;
            AddBand(corners, view.Eye, position - heading * Stretch, position, size, color);
            return;
        }

        var (sine, cosine) = MathF.SinCos(particle.Twist * (MathF.PI + float.DegreesToRadians(Spin) * age));
        var right = view.Rotation.Rotate(new Vector3(cosine, sine, 0f) * (size / 2f));
        var up = view.Rotation.Rotate(new Vector3(-sine, cosine, 0f) * (size / 2f));
        AddPiece(corners, position, right, up, color);
    }

    private (Vector3 Origin, Vector3 Velocity) ToWorld(Vector3 origin, Vector3 velocity) =>
        (Transform.Position + Transform.ToWorldDirection(origin), Transform.ToWorldDirection(velocity));

    /// <summary>The seconds' worth of its first speed that a particle has covered at this age.</summary>
    private float Travel(float age) => Drag > 0f ? (1f - MathF.Exp(-Drag * age)) / Drag : age;

    private readonly record struct Particle(
        Vector3 Origin,
        Vector3 Velocity,
        float Birth,
        float Death,
        float Lifetime,
        float Scale,
        float Twist
    );
}
