namespace Quorzel;

/// <summary>What everyone sees and hears where a bullet or a blade meets a surface.</summary>
public static class Impacts
{
    private const float LiftMetres = 0.05f;
    private const float MarkSeconds = 20f;

    private static readonly Impact Water = new(Effects.Bubbles, Sounds.Impacts.Rock);
    private static readonly Impact Rock = new(Effects.Rock, Sounds.Impacts.Rock);
    private static readonly Impact Cloth = new(Effects.Cloth, Sounds.Impacts.Concrete);
    private static readonly Impact Metal = new(Effects.Sparks, Sounds.Impacts.Metal);

    private static readonly Dictionary<string, Impact> ByMaterial = new(StringComparer.OrdinalIgnoreCase)
    {
        ["rock"] = Rock,
        ["ground"] = Rock,
        ["cloth"] = Cloth,
        ["wood"] = new(Effects.Splinters, Sounds.Impacts.Wood),
        ["tile"] = new(Effects.Tile, Sounds.Impacts.Concrete),
        ["concrete"] = new(Effects.Concrete, Sounds.Impacts.Concrete),
        ["metal"] = Metal,
        ["iron"] = Metal,
        ["flesh"] = new(Effects.Flesh, Sounds.Impacts.Flesh),
    };

    /// <summary>The surface's sound and effect; nothing for a material that has none.</summary>
    /// <param name="clothSound">For a tool that sounds otherwise on cloth; by default it is concrete's.</param>
    public static void Show(Hit hit, ResourcePath<SoundClip>? clothSound = null)
    {
        if (Find(hit) is not { } impact)
            return;

        var sound = impact == Cloth ? clothSound ?? Sounds.Impacts.Concrete : impact.Sound;
        Noises.Play(sound, hit.Point, volume: 0.5f, fullVolumeMetres: 0.25f);
        Spray(hit, impact.Effect);
    }

    /// <summary>Plays an effect that points away from the surface.</summary>
    public static void Spray(Hit hit, string effect) =>
        Bursts.Show(effect, hit.Point + hit.Normal * LiftMetres, Rotations.Looking(hit.Normal));

    /// <summary>Leaves a decal, but only on scenery, which cannot move or vanish from under it.</summary>
    public static void Mark(Hit hit, string decal)
    {
        if (!hit.IsOnGround() && hit.Tag is not (Tags.Prop or Tags.World or Tags.Environment or Tags.Global))
            return;

        var turn = Rotations.Looking(hit.Normal) * Rotations.Euler(0f, 0f, Rng.Range(0, 360));
        NetworkEffects.askEffect(decal, hit.Point + hit.Normal * Rng.Range(0.04f, 0.06f), turn, MarkSeconds);
    }

    private static Impact? Find(Hit hit) =>
        hit.Point.Y < Ocean.level ? Water
        : hit.IsOnGround() ? Rock
        : ByMaterial.GetValueOrDefault(hit.Material?.Name ?? "");

    private sealed record Impact(string Effect, string Sound);
}
