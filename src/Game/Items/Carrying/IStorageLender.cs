namespace Quorzel;

/// <summary>
/// On the master: what has lent a player his storage grid. While a crate or storage is open, that grid is the container's
/// one list of items, which every player who has it open shares.
/// </summary>
public interface IStorageLender
{
    /// <summary>The list has changed in this holder's hands, and he has been sent it.</summary>
    void Changed(PlayerInventory holder);

    /// <summary>Takes the storage back from a holder who may not use it any more: one who went away, or whose crate is gone.</summary>
    void Check(PlayerInventory holder);

    /// <summary>The holder gives it back: he has closed it, or died.</summary>
    void Return(PlayerInventory holder);
}
