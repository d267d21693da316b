namespace Quorzel;

/// <summary>A weapon that is swung hard while the stamina lasts and weakly after that, and can block.</summary>
public class Melee : SwungTool
{
    private static MeleeNumbers Numbers => MeleeNumbers.Current;

    protected override float CameraSlant => strong ? -1f : 1f;
    protected override object[] Particulars => [lastStrong, Equipment.GetEquipped().state];
    protected virtual bool SwingsSeated => false;
    protected virtual string Mark => Effects.Mark;

    /// <summary>An artefact can raise endurance beyond its top level, which must not pay stamina back.</summary>
    private static int StaminaCost =>
        Math.Max(0, Numbers.FullStaminaCost - (int)(Numbers.FullStaminaCost * Player.skills.endurance()));

    public override void startPrimary()
    {
        if (!swinging && !Equipment.block)
            (swinging, strong) = (true, Player.life.stamina >= StaminaCost);
    }

    public override void startSecondary() => Equipment.block |= !swinging;

    public override void stopSecondary()
    {
        if (swinging || !Equipment.block)
            return;

        Equipment.block = false;
        equip();
    }

    // The state in these calls is the owner's word; the master goes by its own copy of the item.

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingPlayer(string userId, int limb, bool extra, string state) =>
        Swing(extra)?.OnPlayer(userId, limb, Chopped);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingAnimal(int viewId, int limb, bool extra, string state) =>
        Swing(extra)?.OnCreature(viewId, limb, mayCut: extra);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingBarricade(Vector3 position, bool extra, string state) => Swing(extra)?.OnBarricade(position);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingStructure(Vector3 position, bool extra, string state) => Swing(extra)?.OnStructure(position);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingVehicle(int viewId, bool extra, string state) => Swing(extra)?.OnVehicle(viewId);

    protected override bool TryExert()
    {
        var cost = strong ? StaminaCost : 0;
        if ((Movement.vehicle is not null && !SwingsSeated) || Player.life.stamina < cost)
            return false;

        Player.life.exhaust(cost);
        return true;
    }

    protected virtual void ShowImpact(Hit hit) => Impacts.Show(hit);

    protected override void Meet(HitTarget target)
    {
        ShowImpact(target.Hit);
        Impacts.Mark(target.Hit, Mark);
        Report(target);
        if (target.Kind == HitKind.Creature && lastStrong)
            target.MayCutLimb();
        target.PushIfDead();
    }

    private Blow? Swing(bool isStrong) => Deal(isStrong ? Numbers.StrongFactor : 1f);
}
