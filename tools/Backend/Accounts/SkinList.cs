namespace Quorzel.Backend;

/// <summary>
/// A skins inventory as it goes over the wire: catalogue indices joined by ','. What the game posts is checked against
/// what the backend holds, as whole lists with their copies counted and their order ignored.
/// </summary>
public static class SkinList
{
    /// <summary>The indices of a posted list, or null when one of them is no row of the catalogue.</summary>
    public static int[]? Parse(string text, int catalogueSize)
    {
        if (text == "")
            return [];

        var entries = text.Split(',');
        var indices = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (!int.TryParse(entries[i], out indices[i]) || indices[i] < 0 || indices[i] >= catalogueSize)
                return null;
        }
        return indices;
    }

    public static string Join(IEnumerable<int> indices) => string.Join(',', indices);

    /// <summary>What the posted list has beyond the held one, in order; null when it lacks a copy that is held.</summary>
    public static int[]? Added(IEnumerable<int> posted, IEnumerable<int> held)
    {
        var extra = posted.Order().ToList();
        foreach (var index in held)
        {
            if (!extra.Remove(index))
                return null;
        }
        return [.. extra];
    }
}
