using Quorzel.Mods;

namespace Quorzel;

public static class ItemDescription
{
    /// <summary>The descriptions in the player's language, keyed by id. The translation loader fills it.</summary>
    public static TextCollection? TextCollection { get; set; }

    /// <summary>The description, with the item's state in place of "{0}".</summary>
    public static string getDescription(int id, string state)
    {
        var pattern = TextCollection?.FindText(id.ToString()) ?? "";
        try
        {
            return string.Format(pattern, state);
        }
        catch (FormatException)
        {
            // Translations come from players, and a stray brace must not cost the whole text.
            return pattern;
        }
    }
}
