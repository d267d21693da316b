namespace Quorzel.Engine.Editing;

/// <summary>A component that the inspector shows, with the kinds derived from it; it hides every other one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class InspectableAttribute : Attribute
{
    public static bool IsOn(Component component) => component.GetType().IsDefined(typeof(InspectableAttribute), true);
}
