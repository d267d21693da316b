namespace Quorzel;

/// <summary>A held foundation, wall or other piece that fits the building grid.</summary>
public sealed class Structure : Placeable
{
    private const int FullTurn = 360;

    /// <summary>How far beyond the point aimed at a piece may sit once it has snapped to its cell.</summary>
    private const float SnapSlackMetres = Cell.SideMetres / 2f;

    protected override ResourceFamily<Template> Templates => SpawnStructures.Templates;
    protected override float ReachMetres => 10f;
    protected override Key TurnKey => InputSettings.reloadKey;
    protected override int FirstRotation => StructureStats.getRotation(Equipment.id);

    /// <param name="slot_x">With <paramref name="slot_y"/>, where the unit lay that was used up for this; the master spends the one it removed.</param>
    /// <param name="rotation">The yaw in degrees.</param>
    /// <param name="state">Not trusted: a structure starts with none.</param>
    [RemoteCall(Allow.OwnerToMaster)]
    public void askBuild(int slot_x, int slot_y, Vector3 position, int rotation, string state)
    {
        if (
            PlayerReach.Allows(Get<Player>(), position, ReachMetres + SnapSlackMetres)
            && UsedItem(id => ItemType.getType(id) == ItemType.Structure) is { } item
        )
            SpawnStructures.placeStructure(item.id, position, rotation % FullTurn, "");
    }

    protected override Verdict Judge(Hit hit) =>
        StructureRules.Judge(StructureStats.KindOf(Equipment.id), hit, rotation, RotationOn(hit));

    // Rounded, since a piece that snaps to one of 90° may come out at 89.999°.
    protected override void AskToBuild(Vector3 position, Vector3 euler) =>
        AskMaster(askBuild, Equipment.equipped.x, Equipment.equipped.y, position, (int)MathF.Round(euler.Y), "");
}
