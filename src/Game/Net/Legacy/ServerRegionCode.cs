namespace Quorzel;

/// <summary>The cloud regions that a player could once choose from.</summary>
public enum ServerRegionCode
{
    none,
    asia,
    au,
    cae,
    cn,
    eu,
    in_,
    jp,
    ru,
    rue,
    za,
    sa,
    kr,
    tr,
    us,
    usw,
}
