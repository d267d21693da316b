/*
 * Plays the held gun's noises at its model's position and, for a shot, decides whether creatures
 * are drawn to it. Place and PathOf read Equipment at the moment of the call, so a gun must be in
 * the hands.
 */
namespace Quorzel;

/// <summary>The held gun's noises, for everyone who is near enough.</summary>
internal static class GunSounds
{
    private const float MuffledMetres = 8f;

    /// <summary>How far a loud shot draws creatures, keeps its full volume, and can be heard.</summary>
    public const float AttractingMetres = 64f;
    public const float FullVolumeMetres = 16f;
    public const float AudibleMetres = 2048f;

    private static Vector3 Place => Equipment.model!.Transform.Position;

    public static void Click() => Noises.Click(Place);

    public static void Casing() => Noises.Play(Sounds.General.Casing, Place, 0.1f);

    /// <param name="sound">One of the gun's own sounds.</param>
    public static void Handle(ResourceFamily<SoundClip> sound, float pitchSpread = Noises.NarrowSpread) =>
        Noises.Play(PathOf(sound), Place, 0.5f, pitchSpread: pitchSpread);

    /// <summary>
    /// The barrel is judged before the ammunition, and the first match decides. A makeshift muffler
    /// therefore attracts creatures within 8 metres even with a subsonic magazine, while a
    /// suppressor attracts none with any ammunition. Arrows and subsonic magazines keep the gun's
    /// own sound, but without attracting.
    /// </summary>
    public static void Report(GunState state)
    {
        if (state.Barrel == ItemIds.MakeshiftMuffler)
        {
            Attract(MuffledMetres);
            Whisper(Sounds.General.Sneakybeaky);
        }
        else if (state.Barrel == ItemIds.Suppressor)
        {
            Whisper(Sounds.General.Silencer);
        }
        else if (state.Ammunition is ItemIds.Arrow or ItemIds.SubsonicMagazine)
        {
            Whisper(PathOf(ItemSounds.Shoot));
        }
        else
        {
            Attract(AttractingMetres);
            Noises.PlayWithin(AudibleMetres, PathOf(ItemSounds.Shoot), Place, 1f, FullVolumeMetres);
        }
    }

    private static void Whisper(string path) => Noises.Play(path, Place, 1f, pitchSpread: Noises.NarrowSpread);

    /// <summary>
    /// Passes on the local player's faction, so Player.Local must be set.
    /// </summary>
    private static void Attract(float metres) => SpawnAnimals.attract(Place, metres, Player.Local!.faction);

    private static string PathOf(ResourceFamily<SoundClip> sound) => ItemSounds.PathOf(sound, Equipment.id);
}
