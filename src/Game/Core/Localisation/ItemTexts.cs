namespace Quorzel.Mods;

/// <summary>The items' names and descriptions in English, which the item sheet hands to the built-in translation.</summary>
public static class ItemTexts
{
    /// <summary>Each item's id, name and description; none until the item sheet is taught to a stage.</summary>
    public static Func<IEnumerable<(int Id, string Name, string About)>> English { get; set; } = () => [];
}
