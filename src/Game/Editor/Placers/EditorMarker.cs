namespace Quorzel;

/// <summary>The shape by which a map maker sees and picks something unseen. In play its entity is switched off.</summary>
public sealed class EditorMarker : Component
{
    protected override void OnCreate() => Entity.IsActive = Level.IsEditor;
}
