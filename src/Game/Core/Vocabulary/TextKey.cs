using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>The key of a text that every language has; <see cref="TranslationManager.Do"/> gives it in the player's.</summary>
public sealed class TextKey(string name, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
    : ContentName(name, file, line)
{
    /// <summary>The key as it stands inside a longer text, or in one that a peer translates when it arrives.</summary>
    public string Marked => $"{TranslationManager.KeyMark}{Name}{TranslationManager.KeyMark}";

    /// <summary>As <see cref="Marked"/>, with what the translation puts in place of its {0}.</summary>
    public string MarkedWith(string argument) => $"{Marked}{TranslationManager.ArgumentMark}{argument}";
}
