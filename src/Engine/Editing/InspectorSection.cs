namespace Quorzel.Engine.Editing;

/// <summary>One block of the inspector: the transform, a component, or one record of a component's list.</summary>
/// <param name="Depth">0 for the transform and components, 1 for their records.</param>
public sealed record InspectorSection(string Title, object Owner, IReadOnlyList<InspectedMember> Members, int Depth);
