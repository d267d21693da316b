namespace Quorzel;

/// <summary>On the trigger below a trap's root. Each peer reports its own player, and the master decides what follows.</summary>
public abstract class TrapTrigger : Component, ITriggerListener
{
    private const float WoundHeightMetres = 1f;
    private const float Volume = 0.5f;
    private const float FullVolumeMetres = 0.25f;

    /// <summary>The position of the barricade's root, by which every request names it.</summary>
    protected Vector3 Place => Entity.Parent!.Transform.Position;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Tag == Tags.Player)
            Spring(other.Transform.Position);
    }

    protected abstract void Spring(Vector3 feet);

    protected void Wound(Vector3 feet, string sound)
    {
        var wound = feet + Vector3.Up * WoundHeightMetres;
        InteractionInterface.sendTrap(Place);
        Noises.Play(sound, wound, Volume, FullVolumeMetres);
        Bursts.ShowBlood(wound);
    }
}
