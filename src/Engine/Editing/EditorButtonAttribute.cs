namespace Quorzel.Engine.Editing;

/// <summary>A boolean that asks its component to do something once: the inspector shows it as a button that sets it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EditorButtonAttribute : Attribute;
