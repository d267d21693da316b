namespace Quorzel;

/// <summary>An electric lamp. The master decides whether it is switched on, and each peer whether it has power.</summary>
public sealed class Lamp : BarricadeInteractable, IPowered
{
    /// <summary>Whether it is switched on.</summary>
    public bool state { get; private set; }
    public bool powered { get; private set; }

    /// <summary>Whether it shines.</summary>
    public bool lights { get; private set; }

    public override string hint() =>
        !powered ? ""
        : state ? "Turn Off"
        : "Turn On";

    public override void trigger()
    {
        InteractionInterface.sendLamp(Place);
        PlaySwitch();
    }

    public void setState(bool isOn)
    {
        state = isOn;
        setPowered(Electricity.checkPower(Transform.Position, Electricity.RangeMetres));
    }

    public void setPowered(bool hasPower)
    {
        powered = hasPower;
        setLights(powered && state);
    }

    public void setLights(bool shines) =>
        Entity.Child("light_0").IsActive = Entity.Child("light_1").IsActive = lights = shines;

    protected override void OnStart() => InteractionInterface.requestLamp(Place);
}
