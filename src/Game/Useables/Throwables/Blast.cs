namespace Quorzel;

/// <summary>What an explosion looks and sounds like.</summary>
public sealed record Blast(ResourcePath<Template> Effect, ResourcePath<SoundClip> Sound)
{
    public static readonly Blast Grenade = new(Effects.Grenade, Sounds.Projectiles.Grenade);

    /// <summary>A demolition charge's, or a car's.</summary>
    public static readonly Blast Bomb = new(Effects.Bomb, Sounds.Projectiles.Bomb);
}
