namespace Quorzel;

/// <summary>What a hazard of the map does to the local player's body; the player's vitals carry it out on the master.</summary>
public interface IHazardVictim
{
    /// <summary>The limb of a hurt that strikes none in particular.</summary>
    const int AnyLimb = -1;

    Entity Entity { get; }

    /// <param name="limb">A limb, or <see cref="AnyLimb"/>.</param>
    void damageLocalRPC(int amount, string killer, int limb);

    void infectLocalRPC(int amount);

    void radiateLocalRPC(float dose);
}
