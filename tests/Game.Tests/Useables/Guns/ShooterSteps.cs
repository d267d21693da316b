using Quorzel.Tests.Useables.Building;
using static Quorzel.Tests.Items.Kit;
using static Quorzel.Tests.WorldSteps;

namespace Quorzel.Tests.Useables.Guns;

/// <summary>A shooter's steps.</summary>
internal static class ShooterSteps
{
    /// <summary>Inside the shooter: the held gun's state, as the inventory has it.</summary>
    public static GunState State => GunState.Parse(Equipment.GetEquipped().state);

    public static HeldGun Held => ((Gun)Equipment.useable!).Held!;

    /// <summary>Leaves the player holding this gun, new and with the safety off, and carrying only the other items.</summary>
    public static void TakeGun(this Peer peer, Peer host, int gun, int rounds, params (int Id, int Amount)[] items)
    {
        var who = peer.Connection();
        peer.Do(() => Equipment.dequip());
        peer.Step(AnswerSeconds);
        host.Do(() =>
        {
            var inventory = Of(who);
            var mode = GunStats.hasSingle(gun) ? FireMode.Single : FireMode.Auto;
            Strip(inventory);
            inventory.TryAddItem(
                gun,
                1,
                $"{GunState.Parse(ItemState.getState(gun, true)) with { Rounds = rounds, Mode = mode }}"
            );
            Array.ForEach(items, item => inventory.TryAddItem(item.Id, item.Amount));
        });
        peer.Step(AnswerSeconds);
        peer.Ready(gun);
    }

    /// <summary>Presses a key, and waits until the master has answered and the hands are free again.</summary>
    public static void Work(this Peer peer, Key key)
    {
        peer.Press(key);
        peer.Step(AnswerSeconds);
        peer.Until(() => Held.IsReady);
    }

    /// <summary>Opens the attachment panel and clicks one of its buttons.</summary>
    public static void Fit(this Peer peer, string button)
    {
        peer.Press(Key.T);
        peer.Step(0.5f);
        peer.Click(button);
        peer.Step(AnswerSeconds);
        peer.Until(() => Held.IsReady && ScreenBroker.lockCursor);
    }
}
