/*
 * Holds a YAML scalar as text; AsNumber evaluates it on demand.
 */
namespace Quorzel.Engine.Assets;

public sealed record TextNode(SourcePlace Place, string Text) : ContentNode(Place);
