/*
 * Answers a player's entry with Wound and the spike sound, on no further condition.
 */
namespace Quorzel;

/// <summary>Spikes and barbs.</summary>
public sealed class Trap : TrapTrigger
{
    protected override void Spring(Vector3 feet) => Wound(feet, Sounds.Barricades.Spike);
}
