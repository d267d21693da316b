/*
 * Moves fuel in whole cans of 50. On the owner, a press picks and remembers a target that suits
 * the can's fill, and Apply asks the master once the clip has played. The master finds the vehicle
 * or source for itself, and changes the can's state before a vehicle's fuel moves.
 */
namespace Quorzel;

/// <summary>The fuel can: emptied into a vehicle, and filled from a vehicle, a tank or a pump.</summary>
public sealed class Gas : Vessel
{
    private const int Capacity = 50;

    /// <summary>What a can is filled at, besides a vehicle.</summary>
    private static readonly string[] Sources = ["gasTank", "gasPump"];

    private Entity? target;

    protected override int ItemId => ItemIds.FuelCan;

    public override void startPrimary()
    {
        if (Aim() is not { Entity: var aimedAt } || !CanServe(aimedAt))
            return;

        target = aimedAt;
        PlayUseSound();
        BeginUse();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useVehicle(int id, int slot_x, int slot_y)
    {
        if (Combat.FindVehicle(Get<Player>(), id, ReachMetres) is not { } vehicle)
            return;

        // A full can is poured out; failing that, an empty one is filled. The fuel is checked
        // before the can changes, so at 49 an empty can stays empty, and at 50 it fills and 50 is
        // burned.
        if (TryChange(slot_x, slot_y, ItemState.Full, ItemState.Empty))
            vehicle.fill(Capacity);
        else if (vehicle.fuel >= Capacity && TryChange(slot_x, slot_y, ItemState.Empty, ItemState.Full))
            vehicle.burn(Capacity);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useTank(int slot_x, int slot_y)
    {
        if (StandsBeside(Sources))
            TryChange(slot_x, slot_y, ItemState.Empty, ItemState.Full);
    }

    protected override void Apply()
    {
        var slot = Equipment.equipped;
        // A target that vanished during the clip gets neither call.
        if (VehicleOf(target) is { } vehicle)
            AskMaster(useVehicle, vehicle.Get<RpcView>().ViewID, slot.x, slot.y);
        else if (target.Exists())
            AskMaster(useTank, slot.x, slot.y);
    }

    private static bool CanServe(Entity part) =>
        (Fill, VehicleOf(part)) switch
        {
            (ItemState.Full, { } vehicle) => vehicle.fuel < vehicle.maxFuel,
            (ItemState.Empty, { } vehicle) => vehicle.fuel >= Capacity,
            (ItemState.Empty, null) => Sources.Contains(part.Name),
            _ => false,
        };
}
