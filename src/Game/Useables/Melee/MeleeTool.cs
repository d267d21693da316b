namespace Quorzel;

/// <summary>
/// Whatever strikes at arm's length. The owner finds what it hits and reports that in a call whose name begins with "swing".
/// Those calls differ in their values from tool to tool, so each tool has its own handlers, which hand over to a <see cref="Blow"/>.
/// </summary>
[HeardInUse]
public abstract class MeleeTool : Useable
{
    protected const string Chopped = "chopped";

    private const float StrikeVolume = 0.25f;

    /// <summary>What a report carries after naming its target.</summary>
    protected virtual object[] Particulars => [];

    public override void equip() => Viewmodel.play(Clips.Equip);

    /// <summary>On the owner: the tool is heard, and meets whatever is within its reach.</summary>
    protected void Strike()
    {
        PlayUseSound(StrikeVolume);
        if (Aim(MeleeStats.getRange(Equipment.id) + Eyeline.MarginMetres, RayMasks.DAMAGE) is { } hit)
            Meet(HitTarget.Of(hit));
    }

    protected abstract void Meet(HitTarget target);

    /// <summary>Lights the marker and tells the master, if the target is of a kind that takes damage.</summary>
    protected void Report(HitTarget target)
    {
        (string Name, object[] Values)? call = target.Kind switch
        {
            HitKind.Player => (nameof(Melee.swingPlayer), [target.UserId, target.Limb]),
            HitKind.Creature => (nameof(Melee.swingAnimal), [target.ViewId, target.Limb]),
            HitKind.Barricade => (nameof(Melee.swingBarricade), [target.Piece]),
            HitKind.Structure => (nameof(Melee.swingStructure), [target.Piece]),
            HitKind.Vehicle => (nameof(Melee.swingVehicle), [target.ViewId]),
            _ => null,
        };
        if (call is not var (name, values))
            return;

        target.ShowMarker();
        View.RPC(name, RpcTarget.MasterClient, [.. values, .. Particulars]);
    }

    /// <summary>On the master: a blow of the item in the hand slot; null if the player is dead or holds nothing.</summary>
    private protected Blow? Deal(float force = 1f, bool wears = true) =>
        ActingItem() is { } item
            ? new Blow(Get<Player>(), item.id, force * (wears ? ItemState.GetStateDamage(item.state) : 1f))
            : null;
}
