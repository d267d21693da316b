/*
 * Splits a treatment between two peers: Complete applies stamina and pain on the owner's side,
 * then asks the master, whose askHeal looks up the used item itself and changes health, bleeding,
 * bones and sickness.
 */
namespace Quorzel;

[HeardInUse]
public sealed class Medicine : TimedUse
{
    public override void startPrimary()
    {
        BeginUse();
        PlayUseSound();
    }

    [RemoteCall(Allow.OwnerToMaster)]
    public void askHeal()
    {
        if (UsedItem(MedicalStats.Has) is not { id: var item })
            return;

        var life = Get<Life>();
        life.heal(MedicalStats.getHealth(item), MedicalStats.getBleeding(item), MedicalStats.getBones(item));
        life.disinfect(MedicalStats.getSickness(item));
    }

    protected override void Complete()
    {
        Player.life.rest(MedicalStats.getStamina(Equipment.id));
        Hud.pain += MedicalStats.getPain(Equipment.id);
        Equipment.use(() => AskMaster(askHeal));
    }
}
