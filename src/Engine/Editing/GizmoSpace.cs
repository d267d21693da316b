namespace Quorzel.Engine.Editing;

/// <summary>Whose axes the transform gizmo's handles follow.</summary>
public enum GizmoSpace
{
    /// <summary>The main target's own axes.</summary>
    Local,
    World,
}
