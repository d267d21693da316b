namespace Quorzel;

/// <summary>Ties a static field to a key of the settings store. What the field holds before loading is its default.</summary>
public sealed class StoredField<T>(string key, StoredField<T>.Reference field)
{
    private readonly Reference reference = field;

    public delegate ref T Reference();

    public string Key => key;

    public ref T Value => ref reference();
}
