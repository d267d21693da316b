/*
 * Keeps the trap's power and its sparks in step. Electricity calls setPowered when something near
 * changes, OnStart asks once for itself, and Spring wounds only while powered.
 */
namespace Quorzel;

/// <summary>Wire that sparks and hurts while a generator runs near it.</summary>
public sealed class ElectricTrap : TrapTrigger, IPowered
{
    public bool powered { get; private set; }
    public bool sparks { get; private set; }

    public void setPowered(bool hasPower)
    {
        powered = hasPower;
        setSparks(hasPower);
    }

    public void setSparks(bool areFlying)
    {
        // Power searches can repeat the same answer, and returning here keeps the emitter from
        // being started again.
        if (sparks == areFlying)
            return;

        sparks = areFlying;
        var emitter = Entity.Parent!.Child("spark").Get<ParticleEmitter>();
        if (sparks)
            emitter.Play();
        else
            emitter.Stop();
    }

    protected override void OnStart() =>
        setPowered(Electricity.checkPower(Transform.Position, Electricity.RangeMetres));

    protected override void Spring(Vector3 feet)
    {
        if (powered)
            Wound(feet, Sounds.Barricades.Electrocute);
    }
}
