namespace Quorzel;

/// <summary>A held item that goes wherever there is room, on no grid, and is kept among the barricades.</summary>
/// <param name="type">The <see cref="ItemType"/> of the items that it places.</param>
public abstract class FreeStanding(int type) : Placeable
{
    /// <summary>The balls above its foot that must be empty: the height of the centre and the radius, in metres.</summary>
    private static readonly (float Height, float Radius)[] Room = [(1.25f, 0.75f), (0.1f, 0.05f)];

    protected override ResourceFamily<Template> Templates => SpawnBarricades.Templates;
    protected override float ReachMetres => 5f;
    protected override Key TurnKey => Key.Mouse1;
    protected override int FirstRotation => BarricadeStats.getRotation(Equipment.id);

    /// <param name="slot_x">With <paramref name="slot_y"/>, where the unit lay that was used up for this; the master spends the one it removed.</param>
    /// <param name="rotation">Euler angles in degrees.</param>
    /// <param name="state">Not trusted: the master names the owner, empties the crate and reads the clock itself.</param>
    [RemoteCall(Allow.OwnerToMaster)]
    public void askBuild(int slot_x, int slot_y, Vector3 position, Vector3 rotation, string state)
    {
        if (
            User is not { } builder
            || !PlayerReach.Allows(Get<Player>(), position, ReachMetres)
            || UsedItem(id => ItemType.getType(id) == type) is not { } item
        )
            return;

        if (PlacedModel.CanStandAt(position) && rotation.IsFinite())
            SpawnBarricades.placeBarricade(
                item.id,
                position,
                rotation,
                BarricadeStats.getState(item.id, builder.id, builder.friend)
            );
    }

    protected override Verdict Judge(Hit hit)
    {
        var goesAnywhere = BarricadeStats.getLinked(Equipment.id);
        if (hit.IsSteep() && !goesAnywhere)
            return Verdict.Refuse(Refusals.TooSteep);
        if (hit.IsFlooded())
            return Verdict.Refuse(Refusals.NotWaterproof);
        return goesAnywhere || HasRoom(hit.Point) ? Verdict.AsAimed : Verdict.Refuse(Refusals.NoSpace);
    }

    protected override void AskToBuild(Vector3 position, Vector3 euler) =>
        AskMaster(
            askBuild,
            Equipment.equipped.x,
            Equipment.equipped.y,
            position,
            euler,
            BarricadeStats.getState(Equipment.id)
        );

    private static bool HasRoom(Vector3 foot)
    {
        foreach (var (height, radius) in Room)
        {
            if (Overlap.Sphere(foot + Vector3.Up * height, radius, RayMasks.ERROR))
                return false;
        }
        return true;
    }
}
