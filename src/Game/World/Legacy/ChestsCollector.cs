namespace Quorzel;

/// <summary>Marks the holder of a scene's chests. Nothing reads it.</summary>
public sealed class ChestsCollector : Component
{
    public static ChestsCollector? instance { get; private set; }

    protected override void OnCreate() => instance = this;
}
