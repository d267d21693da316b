namespace Quorzel;

/// <summary>Holds the settings that older templates carry, and does nothing with them.</summary>
public sealed class ComplexGenerator : Component
{
    public bool generateSame { get; set; }
    public bool generateOnAwake { get; set; }
    public bool run { get; set; }
    public bool clear { get; set; }
    public bool saveScene { get; set; }
}
