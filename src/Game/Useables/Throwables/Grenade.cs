/*
 * Goes off one second after it is created. Each peer destroys its own copy, but only the master
 * passes on to the damage, the effects and the sound.
 */
namespace Quorzel;

public sealed class Grenade : Component
{
    private const float FuseSeconds = 1f;
    private const float FullVolumeMetres = 2f;

    protected override void OnCreate() => After(FuseSeconds, Detonate);

    private void Detonate()
    {
        // Comes before the master check so that the other peers lose their copies too.
        Entity.Destroy();
        if (!RpcNetwork.IsMasterClient)
            return;

        var position = Transform.Position;
        ExplosionTool.explode(
            position,
            ExplosiveStats.getRange(ItemIds.HandGrenade),
            ExplosiveStats.getDamage(ItemIds.HandGrenade)
        );
        Bursts.ShowUpwards(Effects.Grenade, position + Vector3.Up);
        Bursts.ShowUpwards(Effects.Rubble, position);
        Noises.Play(Sounds.Projectiles.Grenade, position, 1f, FullVolumeMetres, pitchSpread: Noises.NarrowSpread);
    }
}
