using Quorzel.Engine.Editing;

namespace Quorzel;

/// <summary>
/// What the object panel does to the level's objects, each a step of its history: it places an asset, deletes the main
/// target and copies the targets, and keeps the gizmo and the hierarchy view in step as steps are undone and done again.
/// </summary>
internal sealed class ObjectEdits
{
    private readonly CommandHistory history;
    private readonly TransformGizmo gizmo;
    private readonly HierarchyView hierarchy;
    private readonly Inspector inspector;

    public ObjectEdits(CommandHistory history, TransformGizmo gizmo, HierarchyView hierarchy, Inspector inspector)
    {
        (this.history, this.gizmo, this.hierarchy, this.inspector) = (history, gizmo, hierarchy, inspector);
        history.Changed += OnHistoryChanged;
    }

    /// <summary>Places the asset at a point of the world, as the gizmo's only target.</summary>
    public void Place(EditorAsset asset, Vector3 point)
    {
        if (LevelObjects.CreateObject(asset.Path, point) is not { } made)
            return;

        if (ObjectPresence.Placed(made) is { } placed)
            history.Record(placed);
        gizmo.SetTarget(made);
        Guarded(() => hierarchy.Select(made));
    }

    /// <summary>Deletes the main target, and its navigation flag if it carries one.</summary>
    public void Delete()
    {
        if (gizmo.MainTarget is not { } target)
            return;

        Guarded(() => hierarchy.Deselect(target));
        gizmo.RemoveTarget(target);
        if (ObjectPresence.Deleting(target) is { } deleting)
            history.Do(deleting);
        else
            target.Destroy();
        inspector.Inspect(gizmo.MainTarget);
    }

    /// <summary>Copies each target that is a level object, and holds the copies in their place.</summary>
    public void Duplicate()
    {
        var copies = new List<Entity>();
        foreach (var target in gizmo.Targets.ToArray())
        {
            if (target.Find<Link>() is null || target.Parent is null)
                continue;

            gizmo.RemoveTarget(target);
            if (ObjectCopies.Copy(target) is { } copy)
                copies.Add(copy);
        }
        if (copies.Count == 0)
            return;

        history.Record(new CommandGroup("Duplicate", [.. copies.Select(ObjectPresence.Placed).OfType<IEditCommand>()]));
        hierarchy.Refresh();
        for (var i = 0; i < copies.Count; i++)
            Guarded(() => hierarchy.Select(copies[i], add: i > 0));
    }

    /// <summary>Undo and redo may have switched objects off or on, or moved them.</summary>
    private void OnHistoryChanged()
    {
        foreach (var target in gizmo.Targets.Where(target => !target.IsActiveInHierarchy).ToArray())
            gizmo.RemoveTarget(target);
        gizmo.RefreshHandle();
        hierarchy.Refresh();
    }

    /// <summary>The hierarchy view's faults are logged, and what the panel was doing goes on.</summary>
    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            DebugBrindlock.LogError($"The hierarchy view: {exception.Message}");
        }
    }
}
