using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>
/// The voices of the armed people, one folder a faction. They are declared here rather than among the sounds of
/// src/Game/Core/Vocabulary because their folders are the factions, which that level does not know.
/// </summary>
public static class HumanVoices
{
    public const int Idles = 9;
    public const int Agros = 14;
    public const int Attacks = 10;

    /// <summary>The factions whose people speak; creatures and mutants have voices of their own.</summary>
    public static readonly Factions[] Voiced =
    [
        Factions.Survivors,
        Factions.Military,
        Factions.Bandits,
        Factions.Hoy,
        Factions.Dolya,
    ];

    public static readonly ResourceFamily<SoundClip> Idle = Numbered("Sounds/Animals/npc/{0}/idle_{1}", Idles);
    public static readonly ResourceFamily<SoundClip> Agro = Numbered("Sounds/Animals/npc/{0}/agro_{1}", Agros);
    public static readonly ResourceFamily<SoundClip> Attack = Numbered("Sounds/Animals/npc/{0}/attack_{1}", Attacks);

    /// <summary>One of a kind of cry, at random, in the voice of a faction.</summary>
    public static string Any(ResourceFamily<SoundClip> cry, int count, Factions faction) =>
        cry.Of(faction, Rng.Range(0, count));

    private static ResourceFamily<SoundClip> Numbered(
        string pattern,
        int variants,
        [CallerFilePath] string file = "",
        [CallerLineNumber] int line = 0
    ) => new(pattern, [() => Voiced.Cast<object>(), () => Enumerable.Range(0, variants).Cast<object>()], file, line);
}
