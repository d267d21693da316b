namespace Quorzel;

/// <summary>Names another entity that can stand in for this one. Nothing reads it.</summary>
public sealed class Skeleton : Component
{
    public Entity? alternative { get; set; }
}
