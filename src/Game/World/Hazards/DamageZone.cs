/*
 * Starts repeating timers when the local player's collider enters and cancels them when that same
 * entity leaves; the first harm falls at once, and each later one checks again that the victim
 * still exists.
 */
namespace Quorzel;

/// <summary>Hurts a player on entry, and again and again until they leave.</summary>
public sealed class DamageZone : HazardZone
{
    private IHazardVictim? victim;

    public int _damage { get; set; } = 10;
    public string _reason { get; set; } = "Died because of collision!";

    /// <summary>Doubles the harm of staying.</summary>
    public bool _onStay { get; set; }

    /// <summary>In seconds.</summary>
    public float _interval { get; set; } = 1f;

    public override void OnTriggerEnter(Collider other)
    {
        if (OwnLife(other) is not { } life)
            return;

        victim = life;
        Hurt();
        Every(_interval, Hurt);
        // A second timer on the same method: with 10 damage and an interval of 1 s, staying costs
        // 20 a second.
        if (_onStay)
            Every(_interval, Hurt);
    }

    public override void OnTriggerExit(Collider other)
    {
        if (other.Entity != victim?.Entity)
            return;

        victim = null;
        CancelTimers(Hurt);
    }

    private void Hurt()
    {
        if (victim is SceneNode body && body.Exists())
            victim.damageLocalRPC(_damage, _reason, AnyLimb);
    }
}
