namespace Quorzel;

// TODO(things): all but the size of the grid
public static class NetworkRegions
{
    public const int REGION_X = 32;
    public const int REGION_Y = 32;
}
