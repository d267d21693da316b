namespace Quorzel;

/// <summary>A text that stands in the world.</summary>
public sealed class TextObject
{
    public string text { get; set; } = "";
    public Vector3S textColor { get; set; }
    public float fontSize { get; set; }
    public bool bold { get; set; }
    public bool italic { get; set; }
    public bool underline { get; set; }
    public bool strike { get; set; }

    /// <summary>1 left, 2 centre, 4 right, 8 justified, 16 flush, 32 geometry.</summary>
    public int aligmentHorizontal { get; set; }

    /// <summary>256 top, 512 middle, 1024 bottom, 2048 baseline, 4096 geometry, 8192 cap line.</summary>
    public int aligmentVertical { get; set; }
}
