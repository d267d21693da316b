using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>
/// A zombie's voice, from a folder of its own under "Sounds/Animals/"; one of each cry is picked at random. They are
/// declared here rather than among the sounds of src/Game/Core/Vocabulary because a template may give a zombie another
/// folder, and that level does not know the zombie.
/// </summary>
public static class ZombieVoices
{
    /// <summary>The folder of every zombie's voice, unless its template names another.</summary>
    public const string Pack = "Zombie";
    public const int Idles = 5;
    public const int Agros = 5;
    public const int Attacks = 8;

    public static readonly ResourceFamily<SoundClip> Idle = Numbered("Sounds/Animals/{0}/idle_{1}", Idles);
    public static readonly ResourceFamily<SoundClip> Agro = Numbered("Sounds/Animals/{0}/agro_{1}", Agros);
    public static readonly ResourceFamily<SoundClip> Attack = Numbered("Sounds/Animals/{0}/attack_{1}", Attacks);

    /// <summary>Every folder: the one of every zombie, and those that templates name.</summary>
    private static IEnumerable<object> Packs() =>
        [Pack, .. Content.SettingsOf<Zombie>(nameof(Zombie._soundPack)).Where(setting => setting.Text != Pack)];

    private static ResourceFamily<SoundClip> Numbered(
        string pattern,
        int variants,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(pattern, [Packs, () => Enumerable.Range(0, variants).Cast<object>()], file, line);
}
