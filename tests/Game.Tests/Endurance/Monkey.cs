using Quorzel.Tests.Items;

namespace Quorzel.Tests;

/// <summary>Plays a peer with random keys, clicks and mouse movement, and now and then with a random item.</summary>
internal sealed class Monkey(Peer peer, int seed)
{
    /// <summary>Those that are held for a while; the more often one is listed, the more it is used.</summary>
    private static readonly Key[] HeldKeys =
    [
        Key.W,
        Key.W,
        Key.W,
        Key.W,
        Key.A,
        Key.S,
        Key.D,
        Key.LeftShift,
        Key.LeftShift,
        Key.Q,
        Key.E,
        Key.Mouse0,
        Key.Mouse0,
        Key.Mouse1,
        Key.LeftAlt,
    ];

    /// <summary>Not Escape, since a random click in the pause menu would change the options or leave.</summary>
    private static readonly Key[] TappedKeys =
    [
        Key.Space,
        Key.Space,
        Key.F,
        Key.F,
        Key.F,
        Key.Z,
        Key.X,
        Key.R,
        Key.V,
        Key.T,
        Key.G,
        Key.N,
        Key.Tab,
        Key.Plus,
        Key.Backspace,
        Key.F10,
    ];

    private readonly RandomSource random = new(seed);

    public Peer Peer => peer;
    public int Deaths { get; private set; }

    public void Act()
    {
        if (peer.Get(() => Player.life.dead))
        {
            Deaths++;
            peer.Do(() => Player.life.respawn(false));
            peer.Until(() => !Player.life.dead);
            return;
        }

        var input = peer.Input();
        var key = random.Pick(HeldKeys);
        if (random.Chance(0.55f))
            input.Press(key);
        else
            input.Release(key);

        if (random.Chance(0.3f))
            input.Tap(random.Pick(TappedKeys));
        input.MoveMouse(random.InCircle() * new Vector2(300f, 60f));
        input.MovePointer(new Vector2(random.Range(0f, 1280f), random.Range(0f, 720f)));
    }

    /// <summary>Has the host hand it any item of the game, and takes that in hand, or else makes room for the next.</summary>
    public void TryAnotherItem(Peer host)
    {
        var body = host.Body(of: peer);
        var id = random.Pick(host.Get(() => ItemSheet.Rows.Keys.Order().ToArray()));
        host.Do(() =>
            body.Get<PlayerInventory>().TryAddItem(id, ItemAmount.getAmount(id), ItemState.getState(id, false))
        );
        peer.Step(0.1f);
        peer.Do(() =>
        {
            if (Kit.Find(id) is { gridPosition: var place })
                Equipment.equip(place.x, place.y);
            else if (Kit.Mine.SearchItem(_ => Rng.Chance(0.5f)) is { gridPosition: var other })
                SpawnItems.dropItem(other.x, other.y, all: true);
        });
    }
}
