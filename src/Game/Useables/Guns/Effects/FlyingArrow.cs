namespace Quorzel;

/// <summary>The arrow that its archer sees fly. It is only for show: the hit has been judged already.</summary>
internal static class FlyingArrow
{
    private const float MetresPerSecond = 25f;

    public static Entity Launch(Vector3 flyFromPos, Vector3 flyToPos)
    {
        var heading = Rotations.Looking(flyToPos - flyFromPos);
        var streak = Content.Instantiate(Prefabs.Arrow, flyFromPos, heading, NetworkEffects.model);
        streak.Name = "streak";
        var flyTime = Vector3.Distance(flyFromPos, flyToPos) / MetresPerSecond;
        streak
            .Get<MeshRenderer>()
            .Tween(
                flyTime,
                share => streak.Transform.Position = flyFromPos.LerpTo(flyToPos, share),
                done: streak.Destroy
            );
        return streak;
    }
}
