namespace Quorzel;

/// <summary>
/// A sealed envelope is put on like trousers, but opens instead: it is used up, and one item of any kind falls out at the
/// player. On the master.
/// </summary>
internal static class EnvelopeOpening
{
    /// <summary>Nothing, unless the envelope is the item that the player has just used up.</summary>
    public static void Open(PlayerInventory items, Vector3 at)
    {
        if (items.TakeUsedItem(ItemIds.SealedEnvelope) is null)
            return;

        SpawnItems.spawnItem(Rng.Pick([.. ItemSheet.Rows.Keys]), 1, at);
        Noises.Play(Sounds.General.Equip, at, 1f);
    }
}
