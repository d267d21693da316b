namespace Quorzel;

/// <summary>A zone that stands for what someone can see, and knows whether the local player is in it.</summary>
public interface IViewZone
{
    bool InBounds { get; }
}
