namespace Quorzel;

/// <summary>The person talked to stops and turns to face the player, the shorter way round.</summary>
internal static class DialogueFacing
{
    /// <summary>How long the person takes to turn to the player.</summary>
    private const float TurnSeconds = 0.5f;

    private const float FacingDegrees = 180f;
    private const float RoundDegrees = 360f;

    public static void FacePlayer(Entity? human)
    {
        if (human.OrNull()?.Find<AI>() is not { agent: { } agent } ai || Player.model is not { } player)
            return;
        agent.isStopped = true;
        var from = ai.Transform.Euler.Y;
        var turn = TurnTowards(from, player.Transform.Euler.Y + FacingDegrees);
        ai.Tween(TurnSeconds, share => ai.Transform.Euler = ai.Transform.Euler with { Y = from + turn * share });
    }

    /// <summary>The shorter way round, in degrees, from one yaw to another.</summary>
    public static float TurnTowards(float from, float to)
    {
        var turn = (to - from) % RoundDegrees;
        return turn switch
        {
            > FacingDegrees => turn - RoundDegrees,
            < -FacingDegrees => turn + RoundDegrees,
            _ => turn,
        };
    }
}
