using System.ComponentModel.DataAnnotations;

namespace Quorzel;

/// <summary>What each stance does. The comments of content/tables/player/movement.yaml give the units.</summary>
/// <param name="Postures">By <see cref="Stance.state"/>.</param>
/// <param name="Driving">From how many metres creatures notice the player, and the crosshair's spread.</param>
[ContentTable("Player/Stance")]
public sealed record StanceNumbers(
    [Length(3, 3)] StanceNumbers.Posture[] Postures,
    Vector2 Driving,
    Vector2 Sprinting,
    float HeadRadiusMetres,
    float NightVisibility,
    float ChangeLiftMetres,
    float CrossRate
)
{
    public static StanceNumbers Current => Content.Table<StanceNumbers>();

    /// <param name="Walking">From how many metres creatures notice the player, and the crosshair's spread.</param>
    public sealed record Posture(float HeightMetres, float HeadRoomMetres, Vector2 Walking, Vector2 Still);
}
