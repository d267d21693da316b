namespace Quorzel.Engine.Editing;

/// <summary>A public member that the inspector does not show: state of the running game, not a setting.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorHiddenAttribute : Attribute;
