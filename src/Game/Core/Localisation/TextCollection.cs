namespace Quorzel.Mods;

/// <summary>One translation file.</summary>
public sealed class TextCollection
{
    private Dictionary<string, string>? index;

    public string? language { get; init; }
    public string? version { get; init; }
    public TextObject?[]? texts { get; init; }

    /// <summary>The value of the first entry with exactly that key; empty when there is none.</summary>
    public string FindText(string key) => (index ??= BuildIndex()).GetValueOrDefault(key, "");

    private Dictionary<string, string> BuildIndex()
    {
        var values = new Dictionary<string, string>();
        foreach (var text in texts ?? [])
        {
            if (text?.key is { } key)
                values.TryAdd(key, text.value ?? "");
        }
        return values;
    }
}
