namespace Quorzel;

/// <summary>The trigger that stands for what a human NPC can see. It does not see a player in a car.</summary>
public sealed class BoundsFOV : Component, ITriggerListener, IViewZone
{
    /// <summary>The local player is in it.</summary>
    public bool InBounds { get; private set; }

    public void OnTriggerEnter(Collider other) => InBounds |= other.Entity.Tag == Tags.Player;

    public void OnTriggerExit(Collider other) => InBounds &= other.Entity.Tag != Tags.Player;

    protected override void OnStart() => Every(1f, () => InBounds &= !Movement.IsSeated);
}
