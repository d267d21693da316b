namespace Quorzel;

/// <summary>A component, beside a barricade's collider, that works only while a generator runs near it.</summary>
public interface IPowered
{
    void setPowered(bool hasPower);
}
