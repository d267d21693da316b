namespace Quorzel;

public sealed class Grenade : Component
{
    private const float FuseSeconds = 1f;
    private const float FullVolumeMetres = 2f;

    private static readonly Quaternion Upwards = Rotations.Euler(-90f, 0f, 0f);

    protected override void OnCreate() => After(FuseSeconds, Detonate);

    private void Detonate()
    {
        Entity.Destroy();
        if (!RpcNetwork.IsMasterClient)
            return;

        var position = Transform.Position;
        ExplosionTool.explode(
            position,
            ExplosiveStats.getRange(ItemIds.HandGrenade),
            ExplosiveStats.getDamage(ItemIds.HandGrenade)
        );
        NetworkEffects.askEffect("Effects/grenade", position + Vector3.Up, Upwards, NetworkEffects.ParticleLifetime);
        NetworkEffects.askEffect("Effects/rubble", position, Upwards, NetworkEffects.ParticleLifetime);
        NetworkSounds.askSound("Sounds/Projectiles/grenade", position, 1f, Rng.Range(0.95f, 1.05f), FullVolumeMetres);
    }
}
