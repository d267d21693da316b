/*
 * Names the kinds of structure; None is 0, so a defaulted row has it.
 */
namespace Quorzel;

public enum StructureKind
{
    None,
    Foundation,
    Floor,
    Pillar,
    Post,
    Wall,
    Rampart,
    Ladder,
}
