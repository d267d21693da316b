namespace Quorzel;

/// <summary>Where a piece would go, or why it may not.</summary>
/// <param name="Position">Null for the very point that the player looks at.</param>
/// <param name="Rotation">Null leaves the turning to the player.</param>
/// <param name="Refusal">One of <see cref="Refusals"/>; null for an accepted spot.</param>
public readonly record struct Verdict(Vector3? Position = null, Quaternion? Rotation = null, string? Refusal = null)
{
    public static Verdict AsAimed => default;

    public static Verdict Refuse(string why) => new(Refusal: why);
}
