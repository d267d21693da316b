namespace Quorzel;

/// <summary>What a barricade is made of, by which its debris and its sound are chosen where it is destroyed.</summary>
public enum DebrisKind
{
    Wood,
    Metal,
    Cloth,
    Plant,
}
