namespace Quorzel;

/// <summary>Finds what the local player stands on, and has everyone nearby hear the steps.</summary>
public sealed class Footsteps : Component
{
    private const string Folder = "Sounds/Footsteps/";
    private const string SilentGround = "land";
    private const float StrideMetres = 1.5f;
    private const float StandingVolume = 0.35f;
    private const float CrouchingVolume = 0.27f;

    private static readonly LayerMask Floors = ~LayerMask.Of(Layers.Player, Layers.IgnoreRaycast, Layers.Nav);

    private static readonly Steps Road = new("road", 3);
    private static readonly Steps Stone = new("stone", 3);
    private static readonly Steps Gravel = new("gravel", 3);
    private static readonly Steps Grass = new("grass", 3);
    private static readonly Steps Sand = new("sand", 2);
    private static readonly Steps Wood = new("wood", 6);

    /// <summary>By the name of a physics material.</summary>
    private static readonly Dictionary<string, Steps> FootStepMap = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cloth"] = Road,
        ["concrete"] = Stone,
        ["iron"] = Road,
        ["metal"] = new("metal", 2),
        ["rock"] = Stone,
        ["tile"] = new("tile", 3),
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

    internal static Hit? Probe(Vector3 feet) =>
        Cast.Ray(feet + Vector3.Up * 0.5f, Vector3.Down, 1f, Floors, out var found) ? found : null;

    protected override void OnFrame()
    {
        hit = Probe(Transform.Position);
        if (!Movement.isMoving || Movement.isDriving || Stance.state == Stance.Prone)
            return;

        var hasFooting =
            Movement.isClimbing || Movement.isSwimming || (Movement.isGrounded && ground is { Name: not SilentGround });
        if (!hasFooting || !lastStep.Every(StrideMetres / Movement.speed) || ChooseSound() is not { } sound)
            return;

        var volume = Stance.state == Stance.Standing ? StandingVolume : CrouchingVolume;
        Noises.Play(
            Folder + sound,
            Transform.Position,
            volume * Scalar.Clamp01(1f - Player.skills.sneakybeaky()),
            pitchSpread: 0.2f
        );
    }

    private string? ChooseSound()
    {
        if (Movement.isSwimming)
            return "swim";
        if (Transform.Position.Y < Ocean.level)
            return "splash";
        if (Movement.isClimbing)
            return Wood.Pick();

        return ground?.Name == Ground.EntityName
            ? TerrainSteps.GetValueOrDefault(Ground.GetSplatmapName(Transform.Position))?.Pick()
            : FootStepMap.GetValueOrDefault(hit?.Material?.Name ?? "")?.Pick();
    }

    private sealed record Steps(string Name, int Variants)
    {
        public string Pick() => $"{Name}_{Rng.Range(0, Variants)}";
    }
}
