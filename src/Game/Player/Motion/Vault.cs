namespace Quorzel;

/// <summary>The hop through a window.</summary>
internal static class Vault
{
    private const float Reach = 2f;
    private const float ProbeRadius = 0.1f;
    private const float Seconds = 0.25f;

    /// <summary>A sill at the knees, room at the head, nothing just behind the sill, and wall above.</summary>
    public static bool IsPossible(Transform player)
    {
        var (feet, ahead) = (player.Position, player.Forward);
        return Cast.Ray(feet + Vector3.Up * 0.25f, ahead, Reach, RayMasks.STATIC, out _)
            && !IsBlocked(feet + Vector3.Up * 2f, ahead)
            && !IsBlocked(feet + ahead * 1.75f + Vector3.Up * 2.25f, Vector3.Down)
            && IsBlocked(feet - ahead * 0.25f + Vector3.Up * 3f, ahead);
    }

    /// <summary>Carries the player one metre ahead, through whatever is there.</summary>
    public static IEnumerable<Wait> Through(CharacterController control)
    {
        var player = control.Transform;
        var (start, target, startedAt) = (player.Position, player.Position + player.Forward, Clock.Now);
        control.Enabled = false;
        for (var progress = 0f; progress < 1f && !Movement.IsSeated; )
        {
            progress = (Clock.Now - startedAt) / Seconds;
            player.Position = start.LerpTo(target, progress);
            yield return Wait.Frame;
        }
        control.Enabled = !Movement.IsSeated;
    }

    private static bool IsBlocked(Vector3 from, Vector3 direction) =>
        Cast.Sphere(from, ProbeRadius, direction, Reach, RayMasks.STATIC, out _);
}
