namespace Quorzel.Engine.Editing;

/// <summary>One handle of the transform gizmo: an action along one axis, or a scale on all of them.</summary>
/// <param name="Axis">0, 1 or 2 for x, y and z; <see cref="AllAxes"/> for the uniform scale.</param>
public readonly record struct GizmoHandle(GizmoAction Action, int Axis)
{
    public const int AllAxes = -1;

    public bool IsUniform => Axis == AllAxes;
}
