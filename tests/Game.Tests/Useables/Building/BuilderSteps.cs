using static Quorzel.Tests.Items.Kit;

namespace Quorzel.Tests.Useables.Building;

/// <summary>A builder's steps.</summary>
internal static class BuilderSteps
{
    /// <summary>Leaves the player with nothing but a large, empty backpack.</summary>
    public static Peer Unpack(this Peer peer, Peer host)
    {
        var who = peer.Connection();
        host.Do(() => Strip(Of(who)));
        peer.Step(WorldSteps.AnswerSeconds);
        return peer;
    }

    /// <summary>Takes an item in hand; one that the player does not carry is handed over first.</summary>
    public static void Ready(this Peer peer, int id)
    {
        peer.Do(() =>
        {
            Equipment.dequip();
            if (Find(id) is null)
                Mine.SendAddItem(id, 1, ItemState.getState(id, false));
        });
        peer.Draw(id);
        peer.Until(() => Equipment.id == id && Equipment.setup);
    }

    /// <summary>Clicks, and waits until whatever that began is over.</summary>
    public static void Apply(this Peer peer)
    {
        peer.Press(Key.Mouse0);
        peer.Until(() => !Equipment.busy);
        peer.Step(0.2f);
    }

    /// <summary>Tries to place an item where the player looks, and gives the refusal, if there is one.</summary>
    public static string Place(this Peer peer, int id, Vector3 aim)
    {
        peer.Ready(id);
        peer.LookAt(aim);
        peer.Step(1.5f, frameSeconds: 0.25f);
        var refusal = peer.Get(() => Interact.hint);
        peer.Apply();
        Assert.Equal(refusal == "" ? ItemIds.None : id, peer.Get(() => Equipment.id));
        return refusal;
    }

    /// <summary>The structures that this peer shows, to the nearest decimetre.</summary>
    public static string[] Structures(this Peer peer) =>
        peer.Get(() =>
            SpawnStructures
                .models.Select(model =>
                    Describe(int.Parse(model.Name), model.Transform.Position, model.Transform.Euler.Y)
                )
                .ToArray()
        );

    public static string Describe(int id, Vector3 place, float yaw) =>
        $"{id} at {Vector3.Round(place * 10f) / 10f + Vector3.Zero} facing {((int)MathF.Round(yaw) + 360) % 360}";
}
