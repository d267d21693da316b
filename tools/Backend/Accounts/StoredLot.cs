namespace Quorzel.Backend;

/// <summary>One skin that an account offers on the market, at a price in premium currency.</summary>
public sealed record StoredLot(long Id, long OwnerId, int Skin, long Price)
{
    /// <summary>As the game reads a lot: a first field that it skips, then id, owner, skin and price.</summary>
    public override string ToString() => $"lot|{Id}|{OwnerId}|{Skin}|{Price}";
}
