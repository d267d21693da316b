/*
 * Answers from the Structures table which kind of structure an item id is and how much health it
 * has. The yes-or-no methods each compare KindOf with one kind, so at most one of them is true for
 * an id.
 */
namespace Quorzel;

public static class StructureStats
{
    public static StructureKind KindOf(int id) => Of(id).Kind;

    public static int getHealth(int id) => Of(id).Health;

    /// <summary>The yaw with which the ghost starts.</summary>
    public static int getRotation(int id) => 0;

    public static bool isFoundation(int id) => KindOf(id) == StructureKind.Foundation;

    public static bool isFloor(int id) => KindOf(id) == StructureKind.Floor;

    public static bool isPillar(int id) => KindOf(id) == StructureKind.Pillar;

    public static bool isPost(int id) => KindOf(id) == StructureKind.Post;

    public static bool isWall(int id) => KindOf(id) == StructureKind.Wall;

    public static bool isRampart(int id) => KindOf(id) == StructureKind.Rampart;

    public static bool isLadder(int id) => KindOf(id) == StructureKind.Ladder;

    /// <summary>
    /// An id without a row gets kind None and health 0, so it matches none of the kind tests.
    /// </summary>
    private static Row Of(int id) => ItemTable.Row<Row>(Tables.Structures, id, default);

    private readonly record struct Row(StructureKind Kind, int Health);
}
