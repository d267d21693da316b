namespace Quorzel;

/// <summary>A trigger that harms. Each peer watches over its own player, and tells the master what happens to them.</summary>
public abstract class HazardZone : Component, ITriggerListener
{
    protected const int AnyLimb = IHazardVictim.AnyLimb;

    private float lastWork = float.NegativeInfinity;

    public virtual void OnTriggerEnter(Collider other) { }

    public virtual void OnTriggerStay(Collider other) { }

    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>The vitals of the local player, if the collider is theirs.</summary>
    protected static IHazardVictim? OwnLife(Collider other) =>
        other.Entity.Tag == Tags.Player && other.Entity == WorldState.PlayerModel ? other.Find<IHazardVictim>() : null;

    /// <summary>True at most once in so many seconds.</summary>
    protected bool TakeTurn(float intervalSeconds)
    {
        if (Clock.Real - lastWork < intervalSeconds)
            return false;

        lastWork = Clock.Real;
        return true;
    }
}
