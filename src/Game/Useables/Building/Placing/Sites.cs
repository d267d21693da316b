namespace Quorzel;

/// <summary>What structures, barricades and crops all ask of a spot.</summary>
internal static class Sites
{
    /// <summary>The upward part of the normal of a slope of 60°.</summary>
    private const float SteepestNormal = 0.5f;

    public static bool IsSteep(this Hit hit) => hit.Normal.Y <= SteepestNormal;

    public static bool IsFlooded(this Hit hit) => hit.Point.Y <= Ocean.level;

    public static bool IsOnGround(this Hit hit) => hit.Entity.Name == Ground.EntityName;
}
