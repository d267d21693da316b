namespace Quorzel;

/// <summary>Every player and creature belongs to one. Files store the numbers.</summary>
public enum Factions
{
    Survivors,
    Military,
    Bandits,
    Mutants,
    Animals,
    Hoy,
    Dolya,
}
