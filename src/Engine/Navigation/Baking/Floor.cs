namespace Quorzel.Engine.Navigation;

/// <summary>One cell of ground with room to stand on it, and the indices of the floors that it leads to.</summary>
internal struct Floor(float height, float ceiling)
{
    public const int None = -1;

    public readonly float Height = height;
    public readonly float Ceiling = ceiling;
    public int West = None;
    public int East = None;
    public int South = None;
    public int North = None;

    /// <summary>How many cells it lies from a wall or a drop, as far as that has been counted.</summary>
    public int Clearance = int.MaxValue;
    public int Patch = None;

    /// <summary>It is far enough from walls and drops to be part of the mesh.</summary>
    public readonly bool IsClear => Clearance == int.MaxValue;
}
