/*
 * Holds a YAML sequence; AsList hands its Items to readers unchanged.
 */
namespace Quorzel.Engine.Assets;

public sealed record ListNode(SourcePlace Place, IReadOnlyList<ContentNode> Items) : ContentNode(Place);
