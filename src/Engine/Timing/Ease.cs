/*
 * Names the progress curves that EaseCurves.Apply computes; Linear is the default.
 */
namespace Quorzel.Engine.Timing;

public enum Ease
{
    Linear,
    In,
    Out,
    InOut,
}
