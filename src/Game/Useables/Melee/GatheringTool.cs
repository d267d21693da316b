namespace Quorzel;

/// <summary>A melee weapon that also wears down trees, or rocks. For those only the miner's skill counts, not the tool.</summary>
public abstract class GatheringTool : Melee
{
    private static MeleeNumbers Numbers => MeleeNumbers.Current;

    protected abstract bool BreaksRock { get; }
    protected override float CameraSlant => -base.CameraSlant;
    protected override bool SwingsSeated => true;

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingResource(int index, bool extra)
    {
        if (
            ActingItem() is null
            || ResourceNodes.Find(index, BreaksRock) is not { } node
            || !PlayerReach.Allows(Get<Player>(), node, PlayerReach.ProbeMetres)
        )
            return;

        var amount =
            (extra ? Numbers.StrongChop : Numbers.WeakChop) * (1f + Numbers.MinerShare * Get<Skills>().miner());
        SpawnResources.chop(index, (int)amount, Entity);
    }

    protected override void Meet(HitTarget target)
    {
        base.Meet(target);
        if (ResourceNodes.IndexOf(target.Hit, BreaksRock) is not { } index)
            return;

        Hud.lastHitmarker = Clock.Real;
        AskMaster(swingResource, index, lastStrong);
    }
}
