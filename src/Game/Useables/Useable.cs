namespace Quorzel;

/// <summary>
/// What a held item does. <see cref="Equipment"/> adds a fresh one to the player object each time an item is taken in hand,
/// and calls the operations below on the owner. The master has one too, without a model, for the item's remote calls: mark
/// those <see cref="Allow.OwnerToMaster"/>, and start them with <see cref="ActingItem()"/>.
/// </summary>
public abstract class Useable : PlayerComponent
{
    protected static Transform Eye => Look.m_Camera.Transform;

    /// <summary>The item leaves the hands; its model and <see cref="Equipment.id"/> are still there.</summary>
    public virtual void dequip() { }

    /// <summary>Once, on the frame after it was taken.</summary>
    public virtual void equip() { }

    public virtual void startPrimary() { }

    public virtual void startSecondary() { }

    public virtual void stopPrimary() { }

    public virtual void stopSecondary() { }

    /// <summary>Every frame, once the "equip" clip has played.</summary>
    public virtual void tick() { }

    /// <summary>On the owner: everyone nearby hears the held item, from just ahead of the eye.</summary>
    protected static void PlayUseSound(float volume = 0.5f) =>
        Noises.Play(ItemSounds.PathOf(ItemSounds.Use, Equipment.id), Eyeline.Hands(Eye), volume);

    /// <summary>On the owner: what lies along the view.</summary>
    protected static Hit? Aim(float length, LayerMask mask) => Eyeline.Find(Eye, length, mask);

    /// <summary>On the master: the item in the hand slot; null if the player is dead or holds nothing.</summary>
    protected Slot? ActingItem() => Get<Life>().dead ? null : Get<Equipment>().HandItem;

    /// <summary>
    /// On the master: the unit of an item of this class that the owner has just used up, which the request spends; null if
    /// the player is dead or used up none. One that does not fit goes back into the inventory.
    /// </summary>
    protected ItemHelper? UsedItem(Predicate<int> fits) =>
        Get<Life>().dead ? null : Get<PlayerInventory>().TakeUsedItem(GetType().Name, fits);

    /// <summary>On the master: the item that a request names; null if the player is dead or it is not of that <see cref="ItemType"/>.</summary>
    protected Slot? ActingItem(int slot_x, int slot_y, int type) =>
        !Get<Life>().dead
        && Get<PlayerInventory>().GetItem(slot_x, slot_y) is { } slot
        && ItemType.getType(slot.id) == type
            ? slot
            : null;
}
