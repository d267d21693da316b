namespace Quorzel;

/// <summary>Jaws that also break a leg.</summary>
public sealed class Snare : TrapTrigger
{
    protected override void Spring(Vector3 feet)
    {
        Wound(feet, Sounds.Barricades.Snare);
        if (ServerSetting.pvp)
            Player.life.sendBones();
    }
}
