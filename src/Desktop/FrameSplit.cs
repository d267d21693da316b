namespace Quorzel.Desktop;

/// <summary>Where the time of one frame went, in seconds.</summary>
/// <param name="Game">The stage's own work: input, the frame's tick and the sound.</param>
/// <param name="Drawing">What this thread spent on drawing, on the processor: choosing, sorting and merging what is seen,
/// handing it to OpenGL and, with a software rasteriser, shading its vertices.</param>
/// <param name="Whole">The whole frame, but for the wait that keeps its rate.</param>
public readonly record struct FrameSplit(double Game, double Drawing, double Whole)
{
    /// <summary>What was spent neither on the game nor on drawing: the wait for the pixels to be filled, mostly.</summary>
    public double Rest => Math.Max(0, Whole - Game - Drawing);
}
