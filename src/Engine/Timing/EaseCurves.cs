/*
 * Bends progress while keeping 0 and 1 fixed: at 0.25, In gives 0.0625 and Out 0.4375.
 */
namespace Quorzel.Engine.Timing;

public static class EaseCurves
{
    public static float Apply(this Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2f - t),
            Ease.InOut => t * t * (3f - 2f * t),
            _ => t,
        };
}
