namespace Quorzel;

[HeardInUse]
public class Throw : TimedUse
{
    private const float ThrowNewtons = 1500f;

    public override void startPrimary()
    {
        PlayUseSound();
        BeginUse();
    }

    protected static void Release() => Release(Equipment.id);

    /// <summary>What is thrown away is used up first, so that the master has it to spend on the throw.</summary>
    protected override void Complete()
    {
        var id = Equipment.id;
        Equipment.use();
        Release(id);
    }

    private static void Release(int id) =>
        SpawnProjectiles.throwProjectile(id, Eyeline.Start(Eye), Eye.Forward * ThrowNewtons);
}
