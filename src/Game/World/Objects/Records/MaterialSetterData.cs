namespace Quorzel;

/// <summary>The colour of a tinted object, as red, green and blue.</summary>
public sealed class MaterialSetterData
{
    public Vector3S color { get; set; }
}
