namespace Quorzel;

public abstract class PresetEntry
{
    public string? comment;
    public bool ignore;

    /// <summary>It is laid so many times, each a storey higher.</summary>
    public int count = 1;
}
