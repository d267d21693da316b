namespace Quorzel.Engine.Assets;

/// <summary>Keys with values, in the order in which they were written.</summary>
public sealed record MapNode(SourcePlace Place, IReadOnlyList<(string Key, ContentNode Value)> Entries)
    : ContentNode(Place)
{
    public ContentNode? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Key == key)
                    return entry.Value;
            }
            return null;
        }
    }

    public ContentNode Required(string key) => this[key] ?? throw Fault($"the key '{key}' is missing");

    public MapNode Without(params string[] keys) =>
        this with
        {
            Entries = [.. Entries.Where(entry => !keys.Contains(entry.Key))],
        };

    /// <summary>Fails on any other key, which is how a misspelling is found.</summary>
    public MapNode Allow(params string[] keys)
    {
        foreach (var (key, value) in Entries)
        {
            if (!keys.Contains(key))
                throw value.Fault($"unknown key; expected one of {string.Join(", ", keys)}");
        }
        return this;
    }
}
