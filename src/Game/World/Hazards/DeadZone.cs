namespace Quorzel;

/// <summary>Kills a player who has fallen out of the level.</summary>
public sealed class DeadZone : HazardZone
{
    private const int Damage = 1000;

    public override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Tag != Tags.Player)
            return;

        DebugBrindlock.Log("Fall out of the level");
        OwnLife(other)?.damageLocalRPC(Damage, "You fell out into the canyon, it was unexpectedly deadly!", AnyLimb);
    }
}
