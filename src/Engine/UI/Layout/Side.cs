/*
 * Picks the edge where a Picture's filling and an Ink's gradient start.
 */
namespace Quorzel.Engine.UI;

public enum Side
{
    Left,
    Right,
    Top,
    Bottom,
}
