namespace Quorzel.Mapmaker;

/// <summary>One change to the land, near and far. What it names is done in this order.</summary>
public sealed class HeightStep : Area
{
    /// <summary>Brings the ground to this height.</summary>
    public float? Level { get; set; }

    /// <summary>Metres up, or down.</summary>
    public float Raise { get; set; }

    /// <summary>[the size of its hills, how far they rise and fall], in metres.</summary>
    public Vector2? Noise { get; set; }

    /// <summary>Passes of the editor's smoothing brush over the main terrain.</summary>
    public int Smooth { get; set; }
}
