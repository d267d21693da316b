namespace Quorzel;

/// <summary>
/// On the master, what a player may do to one who has given up, standing by: take its weapon, which every peer sees it
/// lose, take its money, which it has only once, or send it away.
/// </summary>
public sealed class HumanRobbery(Human human)
{
    /// <summary>The most money that a robbery takes, and how far it may have stepped away since the talk began.</summary>
    private const int MostRobbedMoney = 99;
    private const float RobSlackMetres = 3f;

    private Vector3 Position => human.Transform.Position;

    public void SendAway(NetworkConnection player, RpcMessageInfo info)
    {
        if (IsRobbable(player, info) && NetworkUserList.getModelFromPlayer(player) is { } model)
            human.Escape(model);
    }

    public void Disarm(NetworkConnection player, RpcMessageInfo info)
    {
        var held = human.character.item;
        if (!IsRobbable(player, info) || held == ItemIds.None)
            return;

        SpawnItems.dropItem(held, Position);
        human.rpcViewAI.RPC(nameof(Human.tellDisarmed), RpcTarget.All);
    }

    public void TakeMoney(NetworkConnection player, RpcMessageInfo info)
    {
        if (!IsRobbable(player, info) || human.noMoney)
            return;

        SpawnItems.drop(ItemIds.Money, Rng.Range(1, MostRobbedMoney + 1), "", Position);
        human.rpcViewAI.RPC(nameof(Human.tellNoMoney), RpcTarget.All);
    }

    /// <summary>Only the sender itself robs, standing by, and only one that has given up.</summary>
    private bool IsRobbable(NetworkConnection player, RpcMessageInfo info) =>
        player == info.player
        && !human.dead
        && human.surrending
        && PlayerReach.Allows(player, Position, PlayerReach.ProbeMetres + RobSlackMetres);
}
