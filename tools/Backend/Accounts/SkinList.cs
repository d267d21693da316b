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

    /// <summary>What the posted list has beyond the held one, and what it lacks of it, each in order.</summary>
    public static (int[] Added, int[] Removed) Difference(IEnumerable<int> posted, IEnumerable<int> held)
    {
        var added = posted.Order().ToList();
        var removed = new List<int>();
        foreach (var index in held.Order())
        {
            if (!added.Remove(index))
                removed.Add(index);
        }
        return ([.. added], [.. removed]);
    }
}
