/*
 * Combines a game-time deadline, a real-time deadline and a condition, which must all be met
 * before RoutineJob moves on.
 */
namespace Quorzel.Engine.Timing;

/// <summary>What a routine yields. It goes on in a later frame, once the wait is over.</summary>
public readonly struct Wait
{
    private readonly double untilGame;
    private readonly double untilReal;
    private readonly Func<bool>? condition;

    private Wait(double untilGame = 0, double untilReal = 0, Func<bool>? condition = null) =>
        (this.untilGame, this.untilReal, this.condition) = (untilGame, untilReal, condition);

    public static Wait Frame => default;

    /// <summary>
    /// Zero deadlines and a null condition count as met. The condition is called only once both
    /// deadlines have passed.
    /// </summary>
    internal bool IsOver => Time.Game >= untilGame && Time.Real >= untilReal && condition?.Invoke() != false;

    private static FrameTime Time => Stage.Current.Time;

    /// <summary>
    /// The deadline is fixed here, at creation, and Clock.Scale stretches or shortens the real
    /// wait.
    /// </summary>
    public static Wait Seconds(float seconds) => new(untilGame: Time.Game + seconds);

    public static Wait RealSeconds(float seconds) => new(untilReal: Time.Real + seconds);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>
    /// A cancelled job ends the wait too, as Cancel clears IsRunning.
    /// </summary>
    public static Wait For(Job job) => Until(() => !job.IsRunning);
}
