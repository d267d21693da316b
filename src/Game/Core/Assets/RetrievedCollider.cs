namespace Quorzel;

/// <summary>Marks a collider that the mesh combiner has already moved into its holder.</summary>
public sealed class RetrievedCollider : Component;
