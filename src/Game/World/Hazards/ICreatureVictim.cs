namespace Quorzel;

/// <summary>What a hazard of the map does to a creature; the creature carries it out on the master.</summary>
public interface ICreatureVictim
{
    /// <summary>In seconds: how long a weapon's or a hazard's hit stuns a creature.</summary>
    const float Stun = 0.1f;

    /// <param name="direction">The metres by which a stun pushes it back.</param>
    void damage(int amount, string reason, float direction, Vector3 ragdoll);
}
