/*
 * Writes stored local poses back to entities: the gizmo builds it after a drag has already moved
 * them, so Apply sets absolute poses and can be repeated without moving anything twice.
 */
namespace Quorzel.Engine.Editing;

/// <summary>Entities moved, turned or scaled together, as one step of the history.</summary>
public sealed class PoseChange(string name, IReadOnlyList<(Entity Entity, Pose Before, Pose After)> moves)
    : IEditCommand
{
    public string Name => name;

    public IReadOnlyList<(Entity Entity, Pose Before, Pose After)> Moves => moves;

    public void Apply()
    {
        // Skips an entity destroyed since the change was made, and still poses the rest.
        foreach (var (entity, _, after) in moves)
            if (!entity.IsDestroyed)
                after.ApplyTo(entity.Transform);
    }

    public void Revert()
    {
        foreach (var (entity, before, _) in moves)
            if (!entity.IsDestroyed)
                before.ApplyTo(entity.Transform);
    }
}
