/*
 * Holds the tuning values of zombies as one immutable record. The zombie, its senses, its blows
 * and its siege each take it from Current once, when they are made, and keep it in a field.
 */
namespace Quorzel;

/// <summary>What a zombie does to what it hunts. The comments of content/tables/creatures/fights.yaml give the units.</summary>
[ContentTable("Creatures/Zombies")]
public sealed record ZombieNumbers(
    float PlayerDamage,
    int CreatureDamage,
    int Infection,
    int HardcoreInfection,
    int BuildingDamage,
    int VehicleDamage,
    float VehicleMetres,
    float BlowSeconds,
    float MaulSeconds,
    float ReachHeightFactor,
    float LookAheadMetres,
    float PreyMetres,
    float GiveUpMetres,
    float StrikingMetres,
    float CloseMetres,
    float SecondLookChance,
    float GroanChance,
    float StrollSeconds,
    float StrollMetres,
    float StrollSpeed,
    float StirLeastSeconds,
    float StirMostSeconds,
    float StirPush
)
{
    /// <summary>
    /// Asks Content at each read, so keep the result where it is needed often.
    /// </summary>
    public static ZombieNumbers Current => Content.Table<ZombieNumbers>();
}
