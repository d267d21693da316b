namespace Quorzel.Engine.Graphics;

/// <summary>
/// Cheap shadows for what stands still: cast along its entity's z axis, and drawn anew only on <see cref="Refresh"/>.
/// A sun that casts shadows takes its place.
/// </summary>
public sealed class ShadowProjector : Listed<ShadowProjector>
{
    public LayerMask Casters { get; set; } = LayerMask.All;
    public LayerMask Receivers { get; set; } = LayerMask.All;

    /// <summary>Half the side of the square that it covers, in metres.</summary>
    public float Size { get; set; } = 10f;

    /// <summary>How many metres ahead of the entity things still cast and receive.</summary>
    public float Depth { get; set; } = 1000f;

    /// <summary>Pixels along one side of its picture.</summary>
    public int Resolution { get; set; } = 1024;

    /// <summary>How often it has been refreshed.</summary>
    public int Version { get; private set; }

    public void Refresh() => Version++;
}
