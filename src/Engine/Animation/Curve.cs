/*
 * Interpolates between keys sorted by time. The constructor settles the keys, adding wrapped
 * copies for a loop, and then computes one slope per key if the curve is smooth. At finds the pair
 * of keys around a time and Between blends them; outside the keys the nearest end value holds.
 */
namespace Quorzel.Engine.Animation;

/// <summary>A vector that passes through its keys over the time 0..1, smoothly and without overshooting them.</summary>
internal sealed class Curve
{
    /// <summary>
    /// Never empty, and the times strictly increase, which Between and Steepness need because they
    /// divide by the differences.
    /// </summary>
    private readonly (float Time, Vector3 Value)[] keys;
    /// <summary>
    /// Null for a linear curve or a single key.
    /// </summary>
    private readonly Vector3[]? slopes;

    public Curve(SortedList<float, Vector3> given, Vector3 standard, bool loops, bool isSmooth)
    {
        List<(float Time, Vector3 Value)> all = [.. given.Select(key => (key.Key, key.Value))];
        // A loop gets its last key again one cycle earlier and its first one cycle later: keys at
        // 0.2 and 0.7 become -0.3, 0.2, 0.7 and 1.2, so 0..1 lies between keys. Keys that already
        // span 0 to 1 need no copies.
        if (all.Count == 0)
            all.Add((0f, standard));
        else if (loops && all[^1].Time - all[0].Time < 1f && all.Count > 1)
            all = [(all[^1].Time - 1f, all[^1].Value), .. all, (all[0].Time + 1f, all[0].Value)];

        keys = [.. all];
        if (isSmooth && keys.Length > 1)
            slopes = [.. keys.Select((_, i) => Slope(i, loops))];
    }

    public Vector3 At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, time);
        }
        return keys[^1].Value;
    }

    private Vector3 Between(int first, float time)
    {
        var (from, to) = (keys[first], keys[first + 1]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        if (slopes is null)
            return Vector3.Lerp(from.Value, to.Value, t);

        var eased = Vector3.Lerp(from.Value, to.Value, Ease.InOut.Apply(t));
        // Slopes are per unit of time, so span scales them to this segment. The added term is zero
        // at t = 0 and t = 1 and leaves the key values alone.
        return eased + span * t * (1f - t) * ((1f - t) * slopes[first] - t * slopes[first + 1]);
    }

    /// <summary>The harmonic mean of the steepness on both sides, and flat where the curve turns back.</summary>
    private Vector3 Slope(int key, bool loops)
    {
        // The first and last key lack a neighbour on one side. In a loop the segment at the same
        // moment one cycle away stands in; otherwise zero makes the end flat.
        var before = key > 0 ? Steepness(key - 1) : StepAcrossSeam(keys[0].Time + 1f, -1);
        var after = key < keys.Length - 1 ? Steepness(key) : StepAcrossSeam(keys[^1].Time - 1f, 0);
        var slope = Vector3.Zero;
        for (var axis = 0; axis < 3; axis++)
        {
            // A steepness of 1 and 3 gives 2 * 1 * 3 / 4 = 1.5. The same sign on both sides also
            // keeps the divisor from being zero.
            if (before[axis] * after[axis] > 0f)
                slope[axis] = 2f * before[axis] * after[axis] / (before[axis] + after[axis]);
        }
        return slope;

        Vector3 StepAcrossSeam(float sameMoment, int offset) =>
            loops
                ? Steepness(Array.IndexOf(keys, keys.MinBy(each => MathF.Abs(each.Time - sameMoment))) + offset)
                : Vector3.Zero;
    }

    private Vector3 Steepness(int first)
    {
        // Needs at least two keys, since Clamp throws when its upper bound is below its lower one.
        first = Math.Clamp(first, 0, keys.Length - 2);
        return (keys[first + 1].Value - keys[first].Value) / (keys[first + 1].Time - keys[first].Time);
    }
}
