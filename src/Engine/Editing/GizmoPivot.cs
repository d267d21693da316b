namespace Quorzel.Engine.Editing;

/// <summary>Where the transform gizmo's handles stand.</summary>
public enum GizmoPivot
{
    /// <summary>At the main target's own origin.</summary>
    Pivot,

    /// <summary>At the middle of everything the targets show.</summary>
    Centre,
}
