namespace Quorzel;

/// <summary>On the master, what a peer that has just made its copy of a human is told: its state, its body and whom it follows.</summary>
public sealed class HumanStateAnswer(Human human, HumanKit kit, HumanRemains remains, HumanCompanion companion)
{
    public void Tell(NetworkConnection player)
    {
        human.rpcViewAI.RPC(
            nameof(Human.tellAllAI),
            player,
            human.moving,
            human.agro,
            human.search,
            human.dead,
            new[] { human.animset },
            human.aggress,
            human.noMoney,
            (int)human.faction,
            (int)human.behavior,
            human.restset,
            human.rep,
            kit.Fields,
            human.dialogueInt,
            human.searchId
        );
        if (human.dead && remains.CratePlace is { } place)
            human.rpcViewAI.RPC(nameof(Human.ChestInitializeRPC), player, place);
        companion.Tell(player);
    }
}
