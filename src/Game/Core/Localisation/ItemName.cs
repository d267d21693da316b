using Quorzel.Mods;

namespace Quorzel;

public static class ItemName
{
    /// <summary>The names in the player's language, keyed by id. The translation loader fills it.</summary>
    public static TextCollection? TextCollection { get; set; }

    public static string getName(int id) => TextCollection?.FindText(id.ToString()) ?? "";
}
