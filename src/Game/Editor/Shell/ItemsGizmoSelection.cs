namespace Quorzel;

/// <summary>Marks what the transform gizmo may pick in the world.</summary>
public sealed class ItemsGizmoSelection : Component;
