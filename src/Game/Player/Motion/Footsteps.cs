/*
 * Casts a ray down at the local player's feet in every frame and keeps what it finds in a static,
 * from which Movement takes the slope and the ground for its speed and its jumps. While the player
 * moves upright or crouched with some footing, the frame goes on to play a step sound at an
 * interval that follows from the speed. The sound comes from the water, the ladder, the terrain's
 * material or the collider's physics material, in that order. Falling calls the same probe when
 * the player touches down.
 */
namespace Quorzel;

/// <summary>Finds what the local player stands on, and has everyone nearby hear the steps.</summary>
public sealed class Footsteps : Component
{
    private const string SilentGround = "land";
    private const float StrideMetres = 1.5f;
    private const float StandingVolume = 0.35f;
    private const float CrouchingVolume = 0.27f;

    /// <summary>
    /// Everything but these layers counts as floor. The ray starts inside the player's own body, so
    /// the player's layer has to be left out.
    /// </summary>
    private static readonly LayerMask Floors = ~LayerMask.Of(Layers.Player, Layers.IgnoreRaycast, Layers.Nav);

    private static readonly Steps Road = new(Sounds.Footsteps.Road, Sounds.Footsteps.Roads);
    private static readonly Steps Stone = new(Sounds.Footsteps.Stone, Sounds.Footsteps.Stones);
    private static readonly Steps Gravel = new(Sounds.Footsteps.Gravel, Sounds.Footsteps.Gravels);
    private static readonly Steps Grass = new(Sounds.Footsteps.Grass, Sounds.Footsteps.Grasses);
    private static readonly Steps Sand = new(Sounds.Footsteps.Sand, Sounds.Footsteps.Sands);
    private static readonly Steps Wood = new(Sounds.Footsteps.Wood, Sounds.Footsteps.Woods);

    /// <summary>By the name of a physics material.</summary>
    private static readonly Dictionary<string, Steps> FootStepMap = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cloth"] = Road,
        ["concrete"] = Stone,
        ["iron"] = Road,
        ["metal"] = new(Sounds.Footsteps.Metal, Sounds.Footsteps.Metals),
        ["rock"] = Stone,
        ["tile"] = new(Sounds.Footsteps.Tile, Sounds.Footsteps.Tiles),
        ["wood"] = Wood,
        ["ground"] = Gravel,
    };

    /// <summary>By the name of the terrain's strongest material.</summary>
    private static readonly Dictionary<string, Steps> TerrainSteps = new()
    {
        ["badgrass"] = Grass,
        ["kolos"] = Grass,
        ["needless"] = Grass,
        ["road"] = Road,
        ["dirt"] = Gravel,
        ["cliff"] = Stone,
        ["leaves"] = Sand,
        ["sand"] = Sand,
    };

    private readonly Lapse lastStep = new();

    /// <summary>What lies within half a metre below the feet.</summary>
    public static Hit? hit { get; private set; }

    public static Entity? ground => hit?.Entity;

    /// <summary>
    /// The ray starts half a metre above the feet and is a metre long, so it still finds a floor
    /// that the feet have sunk into slightly.
    /// </summary>
    internal static Hit? Probe(Vector3 feet) =>
        Cast.Ray(feet + Vector3.Up * 0.5f, Vector3.Down, 1f, Floors, out var found) ? found : null;

    protected override void OnFrame()
    {
        hit = Probe(Transform.Position);
        if (!Movement.isMoving || Movement.isDriving || Stance.state == Stance.Prone)
            return;

        // Climbers and swimmers need no ground below them. On foot, having no ground gives no
        // footing, just as the silent one does.
        var hasFooting =
            Movement.isClimbing || Movement.isSwimming || (Movement.isGrounded && ground is { Name: not SilentGround });
        // The timer is asked only while there is footing. With a stride of 1.5 metres, a speed of
        // 3 metres a second gives a step every 0.5 seconds.
        if (!hasFooting || !lastStep.Every(StrideMetres / Movement.speed) || ChooseSound() is not { } sound)
            return;

        var volume = Stance.state == Stance.Standing ? StandingVolume : CrouchingVolume;
        Noises.Play(
            sound,
            Transform.Position,
            volume * Scalar.Clamp01(1f - Player.skills.sneakybeaky()),
            pitchSpread: 0.2f
        );
    }

    private string? ChooseSound()
    {
        // Swimming is tested before the water level, because a swimmer is below that level too and
        // would otherwise splash like someone wading.
        if (Movement.isSwimming)
            return Sounds.Footsteps.Swim;
        if (Transform.Position.Y < Ocean.level)
            return Sounds.Footsteps.Splash;
        if (Movement.isClimbing)
            return Wood.Pick();

        // A material that neither table knows gives null, and OnFrame then plays nothing. The
        // empty string stands in for a missing material because a dictionary lookup throws on a
        // null key.
        return ground?.Name == Ground.EntityName
            ? TerrainSteps.GetValueOrDefault(Ground.GetSplatmapName(Transform.Position))?.Pick()
            : FootStepMap.GetValueOrDefault(hit?.Material?.Name ?? "")?.Pick();
    }

    private sealed record Steps(ResourceFamily<SoundClip> Family, int Variants)
    {
        public string Pick() => Family.Of(Rng.Range(0, Variants));
    }
}
