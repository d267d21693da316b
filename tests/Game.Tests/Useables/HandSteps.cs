using Quorzel.Tests.Items;

namespace Quorzel.Tests;

/// <summary>Steps with the item in a player's hands.</summary>
internal static class HandSteps
{
    /// <summary>Has the host swap all that the peer carries for one new item.</summary>
    public static void Issue(this Peer host, Peer peer, int id, string? state = null, int amount = 1)
    {
        var body = host.Body(of: peer);
        peer.Do(Equipment.dequip);
        host.Do(() =>
        {
            var items = body.Get<PlayerInventory>();
            Kit.Strip(items);
            items.TryAddItem(id, amount, state ?? ItemState.getState(id, newItem: true));
        });
    }

    /// <summary>Starts to take an item in hand, once it has arrived.</summary>
    public static void Draw(this Peer peer, int id)
    {
        peer.Step(0.25f);
        peer.Do(() => Equipment.equip(Kit.Find(id)!.gridPosition.x, Kit.Find(id)!.gridPosition.y));
    }

    /// <summary>The peer ends up with nothing but that item, ready in its hand.</summary>
    public static void Arm(this Peer host, Peer peer, int id, string? state = null, int amount = 1)
    {
        host.Issue(peer, id, state, amount);
        peer.Draw(id);
        peer.Until(() => Equipment.id == id && Equipment.setup);
    }

    /// <summary>Clicks, and waits for the end of the use or swing and for the master's answer.</summary>
    public static void UseHeld(this Peer peer)
    {
        peer.Press(Key.Mouse0);
        peer.Step(0.1f);
        peer.Until(() => !Equipment.busy && Viewmodel.playID is "" or "equip");
        peer.Step(0.2f);
    }

    public static string StateOf(this Peer peer, int id) => peer.Get(() => Kit.Find(id)!.state);

    /// <summary>The sum over the limbs.</summary>
    public static int Health(this Peer peer) => peer.Get(() => Player.life.humanoid.limbs.GetOverallHealth());
}
