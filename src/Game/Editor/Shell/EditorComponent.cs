namespace Quorzel;

/// <summary>Marks the editor object, which stands in for the player while a map is edited.</summary>
public sealed class EditorComponent : Component;
