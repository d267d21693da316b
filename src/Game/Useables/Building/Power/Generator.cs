namespace Quorzel;

/// <summary>Powers the lamps and electric traps near it while it runs.</summary>
public sealed class Generator : BarricadeInteractable
{
    /// <summary>An appliance has power as soon as the casing is within its range, so it may stand this much farther from the middle.</summary>
    private const float CasingMetres = 1f;

    /// <summary>Whether it is running.</summary>
    public bool state { get; private set; }

    public override string hint() => state ? "Turn Off" : "Turn On";

    public override void trigger()
    {
        InteractionInterface.sendGenerator(Place);
        PlaySwitch();
    }

    public void setState(bool isRunning)
    {
        if (state == isRunning)
            return;

        if (isRunning)
            Get<SoundSource>().Play();
        else
            Get<SoundSource>().Stop();
        Supply(isRunning);
    }

    protected override void OnStart() => InteractionInterface.requestGenerator(Place);

    protected override void OnDestroy()
    {
        if (state)
            Supply(isRunning: false);
    }

    private void Supply(bool isRunning)
    {
        state = isRunning;
        Electricity.applyPower(Transform.Position, Electricity.RangeMetres + CasingMetres);
    }
}
