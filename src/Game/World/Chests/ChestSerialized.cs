namespace Quorzel;

/// <summary>The number under which the contents of the chest at a place are saved.</summary>
public sealed record ChestSerialized(Vector3S position, int id);
