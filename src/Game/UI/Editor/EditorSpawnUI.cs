namespace Quorzel;

/// <summary>The editor's object panel: for now only what the tool bar and its keys call of it, doing nothing of its own.</summary>
public sealed class EditorSpawnUI : Component
{
    /// <summary>The panel is open.</summary>
    public static bool active { get; private set; }

    public void Initialize() { }

    public void Open() => active = true;

    public void Close() => active = false;

    /// <summary>Forgets the asset chosen in the browser.</summary>
    public void ClearSelection() { }

    /// <summary>Lets go of every object that the transform gizmo holds.</summary>
    public void ClearGizmoTargets() { }

    /// <summary>Deletes the gizmo's main target, as the Delete button does.</summary>
    public void Delete() { }

    /// <summary>Copies the gizmo's targets, as the Duplicate button does.</summary>
    public void Duplicate() { }

    /// <summary>One step back in the command history of the objects.</summary>
    public void Undo() { }

    public void Redo() { }

    public void ClearHistory() { }
}
