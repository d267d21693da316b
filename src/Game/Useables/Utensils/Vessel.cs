using System.Runtime.CompilerServices;

namespace Quorzel;

/// <summary>A utensil that is either full or empty, as its state says and the hint shows.</summary>
public abstract class Vessel : Utensil
{
    /// <summary>From the feet, where the master knows the player, to its eyes, from which it aims.</summary>
    private const float EyeMetres = 1.6f;

    private static readonly List<Collider> nearby = [];

    protected static string Fill => Equipment.GetEquipped().state;

    /// <summary>The one item of this class.</summary>
    protected abstract int ItemId { get; }

    public override void dequip() => Interact.hint = "";

    public override void tick()
    {
        Interact.hint = Fill == ItemState.Full ? "Full" : "Empty";
        base.tick();
    }

    /// <summary>
    /// On the master: changes the state of the vessel in that slot, if a living player holds it in its hands. A request
    /// about one in a pocket is refused, since only the held one can have been filled or emptied.
    /// </summary>
    protected bool TryChange(int slot_x, int slot_y, string from, string to)
    {
        if (ActingItem() is not { } slot || !slot.HasAddress(new Point2(slot_x, slot_y)) || slot.id != ItemId)
            return PlayerReach.Refuse(nameof(TryChange), $"the sender holds no {ItemName.getName(ItemId)} there");
        if (slot.state != from)
            return false;

        slot.state = to;
        Get<PlayerInventory>().SyncGrid(slot_x);
        return true;
    }

    /// <summary>
    /// On the master, for a request that names no place: whether the sender's player stands within reach of a solid thing
    /// of one of these names, such as a well or a pump.
    /// </summary>
    protected bool StandsBeside(string[] names, [CallerMemberName] string request = "")
    {
        var player = Get<Player>();
        if (PlayerReach.IsTrusted(player.View.Owner))
            return true;

        var around = player.Transform.Position + Vector3.Up * EyeMetres;
        Overlap.Sphere(around, ReachMetres + PlayerReach.SlackMetres, LayerMask.All, nearby);
        return nearby.Exists(collider => names.Contains(collider.Entity.Name))
            || PlayerReach.Refuse(request, $"{player.owner?.name} stands by no {string.Join(" or ", names)}");
    }
}
