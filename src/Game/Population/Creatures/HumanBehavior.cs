namespace Quorzel;

/// <summary>How far a human roams. The numbers go over the network.</summary>
public enum HumanBehavior
{
    Nomad,
    Guard,
    Patrol,
}
