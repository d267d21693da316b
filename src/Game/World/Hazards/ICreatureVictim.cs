namespace Quorzel;

/// <summary>What a hazard of the map does to a creature; the creature carries it out on the master.</summary>
public interface ICreatureVictim
{
    /// <param name="direction">The metres by which a stun pushes it back.</param>
    void damage(int amount, string reason, float direction, Vector3 ragdoll);
}
