/*
 * Names two directions, horizontal and vertical, numbered 0 and 1.
 */
namespace Quorzel;

public enum Orient2
{
    HORIZONTAL,
    VERTICAL,
}
