/*
 * Holds the tuning values for humans as one immutable record, read from a content table and passed
 * to the classes that chase, roam and rest. Some values depend on each other: RestSeconds and
 * RoamSeconds both count from HumanCamp.LastMoved, which Wander renews before SitDown reads it.
 * With RestSeconds at or above RoamSeconds, each new roam point would restart the rest, and a
 * seated human would hardly get up for its round.
 */
namespace Quorzel;

/// <summary>How a human fights, roams and rests. The comments of content/tables/creatures/fights.yaml give the units.</summary>
[ContentTable("Creatures/Humans")]
public sealed record HumanNumbers(
    float StoppingMetres,
    float EnemyMetres,
    float SecondLookChance,
    float NoticeAgainShare,
    int LeastFriendlyReputation,
    float GiveUpMetres,
    float ArrivedMetres,
    float StrafeSeconds,
    int FleeHealth,
    float FleeMetres,
    float GunFireChance,
    float MissPerMetre,
    float VoiceChance,
    float VoiceOnPlayerChance,
    float GunVoiceOnCreatureChance,
    float MeleeVoiceOnCreatureChance,
    float ShotMetres,
    float ShotFullVolumeMetres,
    float MostCarReachMetres,
    int CarDamage,
    float SeekItemMetres,
    float TakeItemMetres,
    float FollowSeconds,
    float FollowSpreadMetres,
    float RoamSeconds,
    float RoamSpreadMetres,
    float PatrolMetres,
    float CampShare,
    float ContestedCampShare,
    float SeatMetres,
    float SeatAfterSeconds,
    float SeatSlackMetres,
    float RestSeconds,
    float SeatEaseSeconds,
    float SeatSnapMetres
)
{
    /// <summary>
    /// Asks Content for the table on each read and keeps no copy here, whereas HumanChase,
    /// HumanCamp and the like go on using the instance given to their constructors.
    /// </summary>
    public static HumanNumbers Current => Content.Table<HumanNumbers>();
}
