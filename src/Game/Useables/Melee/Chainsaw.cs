/*
 * Cuts targets and trees with a powered saw. Meet shows the impact and reports the target, and for
 * a tree also asks the master for swingResource. The other swing methods get a Blow from Deal on
 * the master and apply it; when Deal gives null, nothing happens.
 */
namespace Quorzel;

public sealed class Chainsaw : PoweredTool
{
    /// <summary>
    /// Read once, when the component is made; later changes to the numbers do not reach it.
    /// </summary>
    private readonly float shake = Numbers.ChainsawShakeMetres;

    protected override object[] Particulars => [Equipment.GetEquipped().state];

    private static MeleeNumbers Numbers => MeleeNumbers.Current;

    /// <summary>
    /// Drawn afresh at each read, so Shake moves the three axes independently.
    /// </summary>
    private float Jitter => Rng.Range(-shake, shake);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingPlayer(string userId, int limb, string state) => Deal()?.OnPlayer(userId, limb, Chopped);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingAnimal(int viewId, int limb, string state) => Deal()?.OnCreature(viewId, limb);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingBarricade(Vector3 position, string state) => Deal()?.OnBarricade(position);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingStructure(Vector3 position, string state) => Deal()?.OnStructure(position);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingVehicle(int viewId, string state) => Deal()?.OnVehicle(viewId);

    [RemoteCall(Allow.OwnerToMaster)]
    public void swingResource(int index)
    {
        // Tree damage is a fixed number that needs no Blow, so the acting item, the tree and its
        // distance are checked here instead.
        if (
            ActingItem() is not null
            && ResourceNodes.Find(index, rock: false) is { } tree
            && PlayerReach.Allows(Get<Player>(), tree, PlayerReach.ProbeMetres)
        )
            SpawnResources.chop(index, Numbers.ChainsawTreeDamage, Entity);
    }

    protected override void Shake() =>
        (Viewmodel.offset_x, Viewmodel.offset_y, Viewmodel.offset_z) = (Jitter, Jitter, Jitter);

    protected override void Meet(HitTarget target)
    {
        Impacts.Show(target.Hit);
        Report(target);
        target.PushIfDead();
        // A null index means that no tree was hit; the target has been reported by then, and only
        // the marker and the chop are skipped.
        if (ResourceNodes.IndexOf(target.Hit, rock: false) is not { } index)
            return;

        Hud.lastHitmarker = Clock.Real;
        AskMaster(swingResource, index);
    }
}
