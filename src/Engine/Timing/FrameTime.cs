namespace Quorzel.Engine.Timing;

/// <summary>The clocks of one stage.</summary>
internal sealed class FrameTime
{
    /// <summary>A longer stall is not caught up with, or a slow machine would fall further behind with every frame.</summary>
    private const float LongestFrameSeconds = 0.25f;

    private float frameDelta;
    private double unstepped;

    public double Real { get; private set; }
    public double Game { get; private set; }
    public float RealDelta { get; private set; }
    public float Delta { get; private set; }
    public long Frame { get; private set; }
    public float Scale { get; set; } = 1f;
    public float StepProgress => (float)(unstepped / Clock.StepSeconds);

    public void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        Real += realSeconds;
        Delta = frameDelta = MathF.Min(realSeconds, LongestFrameSeconds) * Scale;
        Game += frameDelta;
        unstepped += frameDelta;
    }

    /// <summary>Takes one physics step out of the time that has passed, if there is enough for one.</summary>
    public bool TryStep()
    {
        var due = unstepped >= Clock.StepSeconds;
        if (due)
            unstepped -= Clock.StepSeconds;
        Delta = due ? Clock.StepSeconds : frameDelta;
        return due;
    }
}
