namespace Quorzel;

/// <summary>The canteen: drunk from when full, and filled at the sea or a well.</summary>
public sealed class Refillable : Vessel
{
    private const string WellName = "well_0";

    /// <summary>The use under way is drinking.</summary>
    private bool self;

    protected override int ItemId => ItemIds.Canteen;

    public override void startPrimary()
    {
        self = Fill == ItemState.Full;
        if (self)
        {
            PlayUseSound();
            BeginUse(Clips.Drink);
        }
        else if (Aim() is { } hit && (hit.Point.Y < Ocean.level || hit.Entity.Name == WellName))
        {
            BeginUse();
        }
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useSelf(int slot_x, int slot_y)
    {
        if (TryChange(slot_x, slot_y, ItemState.Full, ItemState.Empty))
            Get<Life>().drink(ConsumeableStats.getWater(ItemId));
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void useRefill(int slot_x, int slot_y) => TryChange(slot_x, slot_y, ItemState.Empty, ItemState.Full);

    protected override void Apply() =>
        AskMaster(self ? useSelf : useRefill, Equipment.equipped.x, Equipment.equipped.y);
}
