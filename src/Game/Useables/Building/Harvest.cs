namespace Quorzel;

// TODO(building): the request, the growth (show the mesh Crops/IDripe), the hint and the use.
public sealed class Harvest : BarricadeInteractable
{
    public long state { get; private set; } = int.MaxValue;

    public void setState(int planted) => state = planted;
}
