namespace Quorzel.Engine.Editing;

/// <summary>What dragging one handle of the transform gizmo does.</summary>
public enum GizmoAction
{
    Move,
    Rotate,
    Scale,
}
