namespace Quorzel;

/// <summary>The held gun's noises, for everyone who is near enough.</summary>
internal static class GunSounds
{
    private const float PitchSpread = 0.05f;
    private const float MuffledMetres = 8f;

    /// <summary>How far a loud shot draws creatures, keeps its full volume, and can be heard.</summary>
    private const float AttractingMetres = 64f;
    private const float FullVolumeMetres = 16f;
    private const float AudibleMetres = 2048f;

    private static Vector3 Place => Equipment.model!.Transform.Position;

    /// <summary>A switch, a catch, or a hammer that falls on nothing.</summary>
    public static void Click() => PlayerSounds.Broadcast("Sounds/General/firemode", Place, 0.1f);

    public static void Casing() => PlayerSounds.Broadcast("Sounds/General/casing", Place, 0.1f);

    /// <param name="name">One of the gun's own sounds.</param>
    public static void Handle(string name, float pitchSpread = PitchSpread) =>
        PlayerSounds.Broadcast(PathOf(name), Place, 0.5f, pitchSpread);

    public static void Report(GunState state)
    {
        if (state.Barrel == ItemIds.MakeshiftMuffler)
        {
            Attract(MuffledMetres);
            Whisper("Sounds/General/sneakybeaky");
        }
        else if (state.Barrel == ItemIds.Suppressor)
        {
            Whisper("Sounds/General/silencer");
        }
        else if (state.Ammunition is ItemIds.Arrow or ItemIds.SubsonicMagazine)
        {
            Whisper(PathOf("shoot"));
        }
        else
        {
            Attract(AttractingMetres);
            var pitch = Rng.Range(1f - PitchSpread, 1f + PitchSpread);
            NetworkSounds.askSoundMax(PathOf("shoot"), Place, 1f, pitch, FullVolumeMetres, AudibleMetres);
        }
    }

    private static void Whisper(string path) => PlayerSounds.Broadcast(path, Place, 1f, PitchSpread);

    private static void Attract(float metres) =>
        SpawnAnimals.attract(Place, metres, Player.model!.Get<Player>().faction);

    private static string PathOf(string name) => $"Sounds/Items/{ItemSounds.getSource(Equipment.id)}/{name}";
}
