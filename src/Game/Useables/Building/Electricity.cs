namespace Quorzel;

// TODO(building): the search for generators, and applyPower.
public static class Electricity
{
    public static bool checkPower(Vector3 position, float range) => false;
}
