namespace Quorzel;

/// <summary>A holder of saved props that waits in <see cref="LevelObjects.objQueue"/> for its turn.</summary>
public interface IQueuedProps
{
    void LoadData();
}
