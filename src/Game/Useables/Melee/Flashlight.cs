/*
 * Swings a flashlight as a club and switches its lamp. startSecondary asks the master to toggle;
 * toggleFlashlight changes the item's state, syncs the inventory and has the owner run sync, which
 * sets the lamp and the worn item to match. Drawing the item runs sync too, so a lamp left on
 * lights up again.
 */
namespace Quorzel;

/// <summary>A hand lamp and a light club. Its switch is the item's state, which the master keeps.</summary>
public sealed class Flashlight : SwungTool
{
    protected override float CameraSlant => 0f;

    public override void equip()
    {
        base.equip();
        sync();
    }

    public override void startPrimary() => swinging = true;

    public override void startSecondary()
    {
        AskMaster(toggleFlashlight, Equipment.equipped.x, Equipment.equipped.y);
        Noises.Click(Transform.Position);
    }

    [RemoteCall(Allow.Master)]
    public void sync()
    {
        if (Equipment.model is not { } model)
            return;

        var on = Equipment.GetEquipped().state.Contains(ItemState.LightOn);
        HeldItems.SwitchLamps(model, on);
        Get<Clothes>().changeItem(Equipment.id, on ? ItemState.LightOn : ItemState.LightOff);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void toggleFlashlight(int slot_x, int slot_y)
    {
        // The slot must still be the one in hand, or a request that arrives after a change of item
        // would switch the wrong one.
        if (ActingItem() is not { } item || Get<Equipment>().HandSlot.ToVector() != (slot_x, slot_y))
            return;

        item.state = item.state == ItemState.LightOn ? ItemState.LightOff : ItemState.LightOn;
        // The grid is sent before the call to sync, which reads the state from the owner's
        // equipped item.
        Get<PlayerInventory>().SyncGrid(slot_x);
        TellOwner(sync);
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingPlayer(string userId, int limb) => Deal(wears: false)?.OnPlayer(userId, limb, "wacked");

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingAnimal(int viewId, int limb) => Deal(wears: false)?.OnCreature(viewId, limb);

    protected override void Meet(HitTarget target)
    {
        Impacts.Show(target.Hit);
        Impacts.Mark(target.Hit, Effects.Hole);
        // Only players and creatures have a swing method here to receive the report.
        if (target.Kind is HitKind.Player or HitKind.Creature)
            Report(target);
        target.PushIfDead();
    }
}
