namespace Quorzel.Desktop.OpenGl;

/// <summary>Makes a value when its key is first asked for, and disposes of it when nobody has asked for a while.</summary>
internal sealed class IdleCache<TKey, TValue>(Func<TKey, TValue> make) : IDisposable
    where TKey : notnull
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<TKey, Entry> entries = [];
    private int framesSinceSweep;

    public TValue this[TKey key]
    {
        get
        {
            if (!entries.TryGetValue(key, out var entry))
                entries[key] = entry = new Entry(make(key));
            entry.WasUsed = true;
            return entry.Value;
        }
    }

    public bool Has(TKey key) => entries.ContainsKey(key);

    /// <summary>Once a frame.</summary>
    public void Age()
    {
        if (++framesSinceSweep < FramesBetweenSweeps)
            return;

        framesSinceSweep = 0;
        foreach (var (key, entry) in entries)
        {
            if (!entry.WasUsed && entries.Remove(key))
                (entry.Value as IDisposable)?.Dispose();
            entry.WasUsed = false;
        }
    }

    /// <summary>Empties it; it can be used again.</summary>
    public void Dispose()
    {
        foreach (var entry in entries.Values)
            (entry.Value as IDisposable)?.Dispose();
        entries.Clear();
    }

    private sealed class Entry(TValue value)
    {
        public TValue Value => value;
        public bool WasUsed { get; set; }
    }
}
