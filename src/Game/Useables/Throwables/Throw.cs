namespace Quorzel;

public class Throw : TimedUse
{
    private const float ThrowNewtons = 1500f;

    public override void startPrimary()
    {
        PlayUseSound();
        BeginUse();
    }

    protected static void Release() =>
        SpawnProjectiles.throwProjectile(Equipment.id, Eyeline.Start(Eye), Eye.Forward * ThrowNewtons);

    protected override void Complete()
    {
        Release();
        Equipment.use();
    }
}
