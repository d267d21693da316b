/*
 * Lists the effect templates by path, singly or as families whose paths are completed from a list
 * of values. Blood counts its kinds from 0 to StainKinds - 1, and Debris takes the names in
 * DebrisKind, as in "Effects/debrisWood". A value added to either source therefore adds a path to
 * the family, and a template has to exist for it.
 */
namespace Quorzel;

/// <summary>The effects that code shows: particles, marks and tracers.</summary>
public static class Effects
{
    /// <summary>The kinds of blood stain.</summary>
    public static readonly ResourceFamily<Template> Blood = new(
        "Effects/blood_{0}",
        [() => Enumerable.Range(0, BloodEffect.StainKinds).Cast<object>()]
    );

    /// <summary>What flies where a barricade is destroyed, by what it is made of.</summary>
    public static readonly ResourceFamily<Template> Debris = new(
        "Effects/debris{0}",
        [() => Enum.GetValues<DebrisKind>().Cast<object>()]
    );

    /// <summary>
    /// Each path below is "Effects/" and the field's name with its first letter in lower case, so a
    /// renamed template needs its string changed here.
    /// </summary>
    public static readonly ResourcePath<Template> Bleed = new("Effects/bleed");
    public static readonly ResourcePath<Template> Bomb = new("Effects/bomb");
    public static readonly ResourcePath<Template> Bubbles = new("Effects/bubbles");
    public static readonly ResourcePath<Template> Bullet = new("Effects/bullet");
    /// <summary>
    /// Separate from the Debris family, whose path for cloth is "Effects/debrisCloth".
    /// </summary>
    public static readonly ResourcePath<Template> Cloth = new("Effects/cloth");
    public static readonly ResourcePath<Template> Concrete = new("Effects/concrete");
    public static readonly ResourcePath<Template> Flesh = new("Effects/flesh");
    public static readonly ResourcePath<Template> FleshBig = new("Effects/fleshBig");
    public static readonly ResourcePath<Template> Grenade = new("Effects/grenade");
    public static readonly ResourcePath<Template> Hole = new("Effects/hole");
    public static readonly ResourcePath<Template> Laser = new("Effects/laser");
    public static readonly ResourcePath<Template> Mark = new("Effects/mark");
    public static readonly ResourcePath<Template> Muzzle = new("Effects/muzzle");
    public static readonly ResourcePath<Template> Repair = new("Effects/repair");
    public static readonly ResourcePath<Template> Rock = new("Effects/rock");
    public static readonly ResourcePath<Template> Rubble = new("Effects/rubble");
    /// <summary>
    /// A template like its neighbours, as the type of the path shows, and not an audio clip.
    /// </summary>
    public static readonly ResourcePath<Template> Sound = new("Effects/sound");
    public static readonly ResourcePath<Template> Sparks = new("Effects/sparks");
    public static readonly ResourcePath<Template> SparksRed = new("Effects/sparksRed");
    public static readonly ResourcePath<Template> Splinters = new("Effects/splinters");
    public static readonly ResourcePath<Template> Tile = new("Effects/tile");
    public static readonly ResourcePath<Template> TrayTracer = new("Effects/trayTracer");
}
