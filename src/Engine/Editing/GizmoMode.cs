namespace Quorzel.Engine.Editing;

/// <summary>Which handles the transform gizmo shows.</summary>
public enum GizmoMode
{
    Move,
    Rotate,
    Scale,

    /// <summary>Arrows, rings and the uniform scale handle together.</summary>
    All,
}
