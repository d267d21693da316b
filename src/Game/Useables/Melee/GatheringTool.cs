namespace Quorzel;

/// <summary>A melee weapon that also wears down trees, or rocks. For those only the miner's skill counts, not the tool.</summary>
public abstract class GatheringTool : Melee
{
    /// <summary>Said where a rock breaker meets a rock that is scenery, which gives a blow its chips like any other.</summary>
    public const string TooBigToBreak = "This rock is too big to break";

    private const string RockSurface = "rock";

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
        {
            if (BreaksRock && IsUnbreakableRock(target.Hit))
                Hud.openError(TooBigToBreak, Icons.Error);
            return;
        }

        Hud.lastHitmarker = Clock.Real;
        AskMaster(swingResource, index, lastStrong);
    }

    private static bool IsUnbreakableRock(Hit hit) =>
        hit.Tag != Tags.Resource
        && !hit.IsOnGround()
        && string.Equals(hit.Material?.Name, RockSurface, StringComparison.OrdinalIgnoreCase);
}
