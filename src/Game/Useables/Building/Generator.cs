namespace Quorzel;

// TODO(building): the hint, the switch, the request, the sound and the power.
public sealed class Generator : BarricadeInteractable
{
    public bool state { get; private set; }

    public void setState(bool isRunning) => state = isRunning;
}
