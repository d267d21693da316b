namespace Quorzel;

/// <summary>The saved interior of a house.</summary>
public sealed class InteriorData
{
    public bool useCustom { get; set; }
    public string output { get; set; } = "";
}
